using System.Diagnostics;
using Npgsql;

namespace Zephan.Services;

/// <summary>
/// The connections of one running game to a cloud on a PostgreSQL server: one for its requests, whose changes are
/// serializable transactions retried when the server finds them in conflict, and one that listens for the changes that
/// every game makes. A dropped connection is opened again at the next use.
/// </summary>
sealed class PostgresDatabase(PostgresAddress address) : IRowStore
{
    // Serializable transactions that meet another are tried again at once, this many times in all.
    const int SerializableRuns = 8;
    const string SerializationFailure = "40001";
    const string Deadlock = "40P01";

    // How long a server that did not answer is left alone.
    const double QuietSeconds = 2;

    NpgsqlConnection? connection;
    NpgsqlConnection? listening;
    long quietUntil;
    bool answering = true;
    readonly HashSet<string> heard = new(StringComparer.Ordinal);
    bool prepared;

    public PostgresAddress Address { get; } = address;

    /// <summary>
    /// Whether the server answered when last asked. Once it did not, each look asks it again, no more often than a server
    /// that did not answer is asked at all, so that a game with nothing to send learns when it is back.
    /// </summary>
    public bool Answers()
    {
        if (answering || Stopwatch.GetTimestamp() < quietUntil)
            return answering;
        try
        {
            Connection.Run("SELECT 1");
            answering = true;
        }
        catch (Exception error) when (IsUnreachable(error))
        {
            BeQuiet();
        }

        return answering;
    }

    /// <summary>The connection for requests, opened and the tables made when first needed.</summary>
    /// <exception cref="NpgsqlException">The server cannot be reached.</exception>
    public NpgsqlConnection Connection
    {
        get
        {
            if (connection is { State: System.Data.ConnectionState.Open })
                return connection;
            connection?.Dispose();
            connection = Open();
            if (!prepared)
            {
                // The cloud's owner makes and updates the tables; a player's or the residents' role may not, and needs not.
                if (MayPrepare(connection))
                    Write(open => open.Run(PostgresSchema.Script(null)));
                prepared = true;
            }

            return connection;
        }
    }

    /// <summary>Makes or brings up to date the tables with the rules and work of <paramref name="side"/>, once a process, where this role may.</summary>
    public void Install(ICloudSide side)
    {
        lock (Installed)
        {
            if (!Installed.Add((Address.Settings.ConnectionString, side.GetType())) || !MayPrepare(Connection))
                return;
        }

        Write(open => open.Run(PostgresSchema.Script(side)));
    }

    static readonly HashSet<(string, Type)> Installed = [];

    static bool MayPrepare(NpgsqlConnection connection) =>
        connection.Scalar("SELECT coalesce(has_schema_privilege(current_schema(), 'CREATE'), false)") is true;

    /// <summary>Runs <paramref name="work"/> in one serializable transaction, again from its start when it meets another.</summary>
    public T Write<T>(Func<NpgsqlConnection, T> work)
    {
        for (var run = 1; ; run++)
        {
            var open = connection is { State: System.Data.ConnectionState.Open } ? connection : Connection;
            using var transaction = open.BeginTransaction(System.Data.IsolationLevel.Serializable);
            try
            {
                var result = work(open);
                transaction.Commit();
                return result;
            }
            catch (PostgresException error) when (error.SqlState is SerializationFailure or Deadlock && run < SerializableRuns)
            {
                transaction.Rollback();
            }
        }
    }

    public void Write(Action<NpgsqlConnection> work) => Write(open =>
    {
        work(open);
        return 0;
    });

    /// <summary>
    /// The collections whose documents changed since the last call, as the server announced them; none when the
    /// listening connection was opened anew, since anything may have changed while it was down.
    /// </summary>
    /// <exception cref="NpgsqlException">The server cannot be reached.</exception>
    public HashSet<string>? Changes()
    {
        var fresh = false;
        if (listening is not { State: System.Data.ConnectionState.Open })
        {
            listening?.Dispose();
            listening = null;
            var open = Open();
            open.Notification += (_, notice) => heard.Add(notice.Payload);
            open.Run($"LISTEN {PostgresSchema.Channel}");
            (listening, fresh) = (open, true);
        }

        try
        {
            // A round trip hands over what the server announced meanwhile, where waiting would hold the frame.
            listening.Run("SELECT 1");
        }
        catch (Exception error) when (error is NpgsqlException or InvalidOperationException or IOException)
        {
            listening.Dispose();
            (listening, answering) = (null, false);
            throw new NpgsqlException($"The cloud at {Address} stopped answering", error);
        }

        var changed = new HashSet<string>(heard, StringComparer.Ordinal);
        heard.Clear();
        return fresh ? null : changed;
    }

    DocumentRows IRowStore.Rows => new PostgresRows(Connection);

    T IRowStore.Write<T>(Func<DocumentRows, T> work) => Write(open => work(new PostgresRows(open)));

    // A request that found the server gone leaves it marked as not answering, until it answers again.
    (Outcome Outcome, string Message)? IRowStore.Failure(Exception error)
    {
        if (error is PostgresException refused && !IsUnreachable(refused))
            return (Outcome.Failed, refused.MessageText);
        if (!IsUnreachable(error))
            return null;
        answering = false;
        return (Outcome.Offline, "The store cannot be reached");
    }

    /// <summary>Whether an error says that the server cannot be reached now, rather than that it refused.</summary>
    public static bool IsUnreachable(Exception error) => error switch
    {
        // A server that shuts down, or is not yet up, ends the connection with an error of its own.
        PostgresException said => said.SqlState.StartsWith("57P", StringComparison.Ordinal) || said.SqlState.StartsWith("08", StringComparison.Ordinal),
        NpgsqlException => true,
        _ => error is IOException or TimeoutException or InvalidOperationException,
    };

    public void Close()
    {
        connection?.Dispose();
        listening?.Dispose();
        (connection, listening) = (null, null);
    }

    NpgsqlConnection Open()
    {
        // A server that did not answer is not asked again for a while: each try could hold the frame for seconds.
        if (Stopwatch.GetTimestamp() < quietUntil)
            throw new NpgsqlException($"The cloud at {Address} cannot be reached");

        var open = new NpgsqlConnection(Address.Settings.ConnectionString);
        try
        {
            open.Open();
            if (Address.Schema is { } schema && open.Scalar("SELECT NOT EXISTS (SELECT FROM pg_namespace WHERE nspname = $1)", schema) is true)
                open.Run($"CREATE SCHEMA IF NOT EXISTS \"{schema.Replace("\"", "\"\"", StringComparison.Ordinal)}\"");
            answering = true;
            return open;
        }
        catch (Exception error) when (error is NpgsqlException or InvalidOperationException or IOException or TimeoutException)
        {
            BeQuiet();
            open.Dispose();
            throw new NpgsqlException($"The cloud at {Address} cannot be reached: {Unsecret(error.Message)}", error as Exception);
        }
    }

    void BeQuiet()
    {
        quietUntil = Stopwatch.GetTimestamp() + (long)(QuietSeconds * Stopwatch.Frequency);
        answering = false;
    }

    // The server's messages name the user and the database, never the password; keep it that way for the driver's own.
    static string Unsecret(string message) => message.Contains("password", StringComparison.OrdinalIgnoreCase)
        ? "the server refused the credentials" : message;
}

static class PostgresCommands
{
    public static void Run(this NpgsqlConnection connection, string sql, params ReadOnlySpan<object?> arguments)
    {
        using var command = connection.Command(sql, arguments);
        command.ExecuteNonQuery();
    }

    public static object? Scalar(this NpgsqlConnection connection, string sql, params ReadOnlySpan<object?> arguments)
    {
        using var command = connection.Command(sql, arguments);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    // The server keeps times in UTC, and the driver takes only those for them.
    static object Stored(object? argument) => argument switch
    {
        null => DBNull.Value,
        DateTime { Kind: DateTimeKind.Local } time => time.ToUniversalTime(),
        DateTime time => DateTime.SpecifyKind(time, DateTimeKind.Utc),
        _ => argument,
    };

    /// <summary>A command whose arguments are bound as $1, $2 ..., never written into its text.</summary>
    public static NpgsqlCommand Command(this NpgsqlConnection connection, string sql, params ReadOnlySpan<object?> arguments)
    {
        var command = new NpgsqlCommand(sql, connection);
        foreach (var argument in arguments)
            command.Parameters.Add(new NpgsqlParameter { Value = Stored(argument) });
        return command;
    }
}
