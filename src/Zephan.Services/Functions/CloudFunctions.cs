namespace Zephan.Services;

/// <summary>The cloud side's functions, each call run by the cloud's own server inside one transaction of its database.</summary>
public sealed class CloudFunctions : IFunctions
{
    readonly IRowStore database;
    readonly Func<ICloudSide?> side;

    internal CloudFunctions(IRowStore database, Func<ICloudSide?>? side = null) =>
        (this.database, this.side) = (database, side ?? (() => Platform.CloudSide));

    public Conditions Conditions { get; } = new();

    /// <summary>The functions of a cloud file, for a tool or a test, under the cloud side given.</summary>
    public static CloudFunctions OnFile(string file, ICloudSide? cloudSide) => new(new CloudDatabase(file), () => cloudSide);

    /// <summary>The functions of a cloud on a server, for a tool or a test, under the cloud side given.</summary>
    public static CloudFunctions On(PostgresAddress address, ICloudSide? cloudSide) => new(new PostgresDatabase(address), () => cloudSide);

    public void Close() => database.Close();

    public void Call(string name, IReadOnlyDictionary<string, object?> data, Action<FunctionReply> done)
    {
        Dictionary<string, object?> argument = [];
        var invalid = FieldValues.TryNormalise(data, out argument);
        Conditions.Answer(outcome =>
        {
            var function = side()?.Functions.GetValueOrDefault(name);
            done(outcome switch
            {
                Outcome.Offline => Offline,
                Outcome.Failed => new(outcome, null, "failed", "The function failed"),
                _ when invalid is not null => new(Outcome.Failed, null, "bad-argument", invalid),
                _ when function is null => new(Outcome.Failed, null, "no-such-function", $"There is no function '{name}'"),
                _ => Run(function, argument),
            });
        });
    }

    static FunctionReply Offline => new(Outcome.Offline, null, "offline", "The functions cannot be reached");

    FunctionReply Run(CloudFunction function, Dictionary<string, object?> argument)
    {
        try
        {
            var answer = database.Write(rows => function(argument, new CloudServer(rows, side())));
            return new(Outcome.Success, FieldValues.NormaliseMap(answer));
        }
        catch (FunctionException error)
        {
            return new(Outcome.Failed, null, error.Code, error.Message);
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            return new(Outcome.Failed, null, "failed", error.Message);
        }
        catch (Exception error) when (database.Failure(error) is { } failure)
        {
            return failure.Outcome == Outcome.Offline ? Offline : new(Outcome.Failed, null, "failed", failure.Message);
        }
    }
}
