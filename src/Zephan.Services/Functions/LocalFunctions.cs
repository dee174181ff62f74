/*
 * Runs a cloud function by name against the cloud file on this machine and answers with its map or
 * an error code. Call checks the data at once, then leaves it to Conditions when the answer comes
 * and with what outcome. Only a call that passes the checks there reaches Run, which gives the
 * function a server on the connection of one database write and turns the expected exceptions into
 * failed replies.
 */
namespace Zephan.Services;

/// <summary>The cloud side's functions, run by the server of the cloud file on this machine.</summary>
public sealed class LocalFunctions : IFunctions
{
    readonly CloudDatabase database;
    readonly Func<ICloudSide?> side;

    internal LocalFunctions(CloudDatabase database, Func<ICloudSide?>? side = null) =>
        (this.database, this.side) = (database, side ?? (() => Platform.CloudSide));

    public Conditions Conditions { get; } = new();

    /// <summary>The functions of a cloud file, for a tool or a test, under the cloud side given.</summary>
    public static LocalFunctions OnFile(string file, ICloudSide? cloudSide) => new(new CloudDatabase(file), () => cloudSide);

    public void Close() => database.Close();

    public void Call(string name, IReadOnlyDictionary<string, object?> data, Action<FunctionReply> done)
    {
        Dictionary<string, object?> argument = [];
        var invalid = FieldValues.TryNormalise(data, out argument);
        Conditions.Answer(outcome =>
        {
            // The cloud side is asked for when the answer is due, not at the call, so one set in
            // between counts.
            var function = side()?.Functions.GetValueOrDefault(name);
            // The order of the cases decides which error is told: bad data sent to an unknown
            // function answers "bad-argument", or "offline" when the outcome is Offline.
            done(outcome switch
            {
                Outcome.Offline => new(outcome, null, "offline", "The functions cannot be reached"),
                Outcome.Failed => new(outcome, null, "failed", "The function failed"),
                _ when invalid is not null => new(Outcome.Failed, null, "bad-argument", invalid),
                _ when function is null => new(Outcome.Failed, null, "no-such-function", $"There is no function '{name}'"),
                _ => Run(function, argument),
            });
        });
    }

    FunctionReply Run(CloudFunction function, Dictionary<string, object?> argument)
    {
        try
        {
            var answer = database.Write(connection => function(argument, new LocalCloudServer(connection, side())));
            return new(Outcome.Success, FieldValues.NormaliseMap(answer));
        }
        catch (FunctionException error)
        {
            return new(Outcome.Failed, null, error.Code, error.Message);
        }
        catch (Exception error) when (error is FormatException or Microsoft.Data.Sqlite.SqliteException or ArgumentException)
        {
            return new(Outcome.Failed, null, "failed", error.Message);
        }
    }
}
