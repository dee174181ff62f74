/*
 * Runs a named cloud-side function inside a database write and turns its answer or failure into a
 * FunctionReply. Call normalises the data first, then leaves the rest to the callback it hands to
 * Conditions, whose outcome decides whether the function is tried. Run gets only a function that
 * was found and an argument that normalised, and the exceptions it catches reach the caller
 * through done as replies.
 */
using Npgsql;

namespace Zephan.Services;

/// <summary>The cloud side's functions, run over a cloud on a PostgreSQL server inside one of its transactions.</summary>
public sealed class PostgresFunctions : IFunctions
{
    readonly PostgresDatabase database;
    /// <summary>
    /// Asked anew on each call, so a cloud side that changes later is picked up.
    /// </summary>
    readonly Func<ICloudSide?> side;

    internal PostgresFunctions(PostgresDatabase database, Func<ICloudSide?>? side = null) =>
        (this.database, this.side) = (database, side ?? (() => Platform.CloudSide));

    public Conditions Conditions { get; } = new();

    /// <summary>The functions of a cloud on a server, for a tool or a test, under the cloud side given.</summary>
    public static PostgresFunctions On(PostgresAddress address, ICloudSide? cloudSide) => new(new PostgresDatabase(address), () => cloudSide);

    public void Close() => database.Close();

    public void Call(string name, IReadOnlyDictionary<string, object?> data, Action<FunctionReply> done)
    {
        Dictionary<string, object?> argument = [];
        var invalid = FieldValues.TryNormalise(data, out argument);
        Conditions.Answer(outcome =>
        {
            var function = side()?.Functions.GetValueOrDefault(name);
            // The first matching arm wins: an offline or failed outcome hides a bad argument, and
            // a bad argument hides an unknown name.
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
            var answer = database.Write(connection => function(argument, new PostgresCloudServer(connection, side())));
            return new(Outcome.Success, FieldValues.NormaliseMap(answer));
        }
        catch (FunctionException error)
        {
            // The function's own refusal: its code and message reach the caller unchanged.
            return new(Outcome.Failed, null, error.Code, error.Message);
        }
        catch (PostgresException error)
        {
            // Must stay ahead of the NpgsqlException case, its base class, or an error the server
            // reported would be answered as offline.
            return new(Outcome.Failed, null, "failed", error.MessageText);
        }
        catch (Exception error) when (error is NpgsqlException or IOException or TimeoutException or InvalidOperationException)
        {
            return new(Outcome.Offline, null, "offline", "The functions cannot be reached");
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            return new(Outcome.Failed, null, "failed", error.Message);
        }
    }
}
