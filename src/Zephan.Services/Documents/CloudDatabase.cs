using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zephan.Services;

/// <summary>
/// The file that stands for the cloud: its documents and its accounts. Several running games may share it, so every
/// change is one transaction that waits for the others.
/// </summary>
sealed class CloudDatabase(string? path) : IRowStore
{
    const int BusyMilliseconds = 5000;

    SqliteConnection? connection;
    sqlite3_stmt? dataVersion;

    public SqliteConnection Connection => connection ??= Open();

    /// <summary>Runs <paramref name="work"/> in a transaction that holds the file for writing from its start.</summary>
    public T Write<T>(Func<SqliteConnection, T> work)
    {
        var open = Connection;
        open.Execute("BEGIN IMMEDIATE");
        try
        {
            var result = work(open);
            open.Execute("COMMIT");
            return result;
        }
        catch
        {
            open.Execute("ROLLBACK");
            throw;
        }
    }

    public void Close()
    {
        dataVersion?.Dispose();
        dataVersion = null;
        connection?.Dispose();
        connection = null;
    }

    DocumentRows IRowStore.Rows => new SqliteRows(Connection);

    T IRowStore.Write<T>(Func<DocumentRows, T> work) => Write(open => work(new SqliteRows(open)));

    (Outcome Outcome, string Message)? IRowStore.Failure(Exception error) =>
        error is SqliteException ? (Outcome.Failed, error.Message) : null;

    SqliteConnection Open()
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path ?? ":memory:",
            Mode = path is null ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        var opened = new SqliteConnection(settings.ToString());
        opened.Open();
        opened.Execute($"PRAGMA busy_timeout = {BusyMilliseconds}");
        opened.Execute("PRAGMA journal_mode = WAL");
        opened.Execute("PRAGMA synchronous = FULL");
        // Each change to a document is a line of "changes", so that every game on the file learns what to read again;
        // "made" keeps when each document came to be, for the server's work that waits on time.
        opened.Execute("""
            CREATE TABLE IF NOT EXISTS documents(path TEXT PRIMARY KEY, collection TEXT NOT NULL, fields TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS accounts(id TEXT PRIMARY KEY, provider INTEGER NOT NULL, name TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS changes(seq INTEGER PRIMARY KEY AUTOINCREMENT, collection TEXT NOT NULL, path TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS made(path TEXT PRIMARY KEY, collection TEXT NOT NULL, at INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS documents_by_collection ON documents(collection);
            CREATE INDEX IF NOT EXISTS made_by_collection ON made(collection, at);
            """);
        return opened;
    }

    /// <summary>
    /// A number that changes whenever another connection has committed to the file. It is asked before every frame in
    /// which a listener waits, so its statement is kept ready, which asks without making garbage.
    /// </summary>
    public long DataVersion
    {
        get
        {
            if (dataVersion is null)
            {
                var prepared = raw.sqlite3_prepare_v2(Connection.Handle, "PRAGMA data_version", out var statement);
                if (prepared != raw.SQLITE_OK)
                {
                    statement.Dispose();
                    throw new SqliteException(raw.sqlite3_errmsg(Connection.Handle).utf8_to_string(), prepared);
                }

                dataVersion = statement;
            }

            // Reset at once: a statement left stepping would hold its read open, and with it an old view of the file.
            var step = raw.sqlite3_step(dataVersion);
            var version = step == raw.SQLITE_ROW ? raw.sqlite3_column_int64(dataVersion, 0) : 0;
            raw.sqlite3_reset(dataVersion);
            return step == raw.SQLITE_ROW ? version : throw new SqliteException(raw.sqlite3_errmsg(Connection.Handle).utf8_to_string(), step);
        }
    }
}

static class SqliteCommands
{
    /// <summary>
    /// The statements that a connection runs again and again, each compiled once and kept with its connection: a write
    /// runs several, and a game on a shared file reads the change log whenever the file moved.
    /// </summary>
    static readonly ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> kept = new();

    public static void Execute(this SqliteConnection connection, string sql, params ReadOnlySpan<object> arguments) =>
        Kept(connection, sql, arguments).ExecuteNonQuery();

    public static object? Scalar(this SqliteConnection connection, string sql, params ReadOnlySpan<object> arguments) =>
        Kept(connection, sql, arguments).ExecuteScalar();

    /// <summary>The rows that a kept statement selects; the statement is ready again once the reader is disposed.</summary>
    public static SqliteDataReader Rows(this SqliteConnection connection, string sql, params ReadOnlySpan<object> arguments) =>
        Kept(connection, sql, arguments).ExecuteReader();

    /// <summary>A command whose arguments are bound as $0, $1 ..., never written into its text.</summary>
    public static SqliteCommand Command(this SqliteConnection connection, string sql, params ReadOnlySpan<object> arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var index = 0; index < arguments.Length; index++)
            command.Parameters.AddWithValue($"${index}", arguments[index]);
        return command;
    }

    // Only texts written in the code come here, so the statements kept are few.
    static SqliteCommand Kept(SqliteConnection connection, string sql, ReadOnlySpan<object> arguments)
    {
        var commands = kept.GetOrCreateValue(connection);
        if (!commands.TryGetValue(sql, out var command))
            commands[sql] = command = connection.Command(sql, arguments);
        else
        {
            for (var index = 0; index < arguments.Length; index++)
                command.Parameters[index].Value = arguments[index];
        }

        return command;
    }
}
