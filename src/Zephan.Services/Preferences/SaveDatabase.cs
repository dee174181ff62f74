/*
 * Holds the SQL by which a save's table of keys and values is made, read and written. Create makes
 * the empty table that Read and Write expect. Read opens a connection of its own and closes it
 * again, while Write works on one that its caller keeps open. Run carries out the statements for
 * them.
 */
using Microsoft.Data.Sqlite;

namespace Zephan.Services;

/// <summary>The SQL of a save.</summary>
static class SaveDatabase
{
    /// <summary>
    /// SQLite result codes that Read takes for damage; 1 is its general error, which a missing
    /// table raises.
    /// </summary>
    const int NoSuchTable = 1, Corrupt = 11, NotADatabase = 26;

    public static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        // Without pooling, disposing a connection closes the file, so that a save or copy just
        // read can be moved or replaced.
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 1 };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
    }

    public static void Create(string path)
    {
        using var connection = Open(path, SqliteOpenMode.ReadWriteCreate);
        connection.Run("CREATE TABLE preferences(key TEXT PRIMARY KEY, value)");
    }

    /// <summary>Every value, or null when the file is damaged. A file that is only locked or unreadable throws.</summary>
    public static Dictionary<string, object>? Read(string path)
    {
        try
        {
            using var connection = Open(path, SqliteOpenMode.ReadOnly);
            if (connection.Run("PRAGMA integrity_check") is not "ok")
            {
                return null;
            }

            using var command = connection.CreateCommand();
            // SQLite lets a TEXT primary key be null, and a null value would arrive as DBNull, so
            // both are left out.
            command.CommandText = "SELECT key, value FROM preferences WHERE key NOT NULL AND value NOT NULL";
            using var rows = command.ExecuteReader();
            var values = new Dictionary<string, object>();
            while (rows.Read())
            {
                values[rows.GetString(0)] = rows.GetValue(1);
            }

            return values;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is NoSuchTable or Corrupt or NotADatabase)
        {
            return null;
        }
    }

    public static void Write(this SqliteConnection connection, Changes changes)
    {
        // Leaving before Commit rolls everything back, so a failed write can be tried again whole.
        using var transaction = connection.BeginTransaction();
        if (changes.DeletesAll)
        {
            connection.Run("DELETE FROM preferences");
        }

        foreach (var (key, value) in changes.Values)
        {
            // SQLite has no NaN: such a value is saved as absent.
            _ = value is null or double.NaN
                ? connection.Run("DELETE FROM preferences WHERE key = $0", key)
                : connection.Run("INSERT OR REPLACE INTO preferences VALUES ($0, $1)", key, value);
        }

        transaction.Commit();
    }

    /// <summary>
    /// Arguments bind by position to $0, $1 and so on. The result is the first column of the first
    /// row, or null without rows.
    /// </summary>
    public static object? Run(this SqliteConnection connection, string sql, params ReadOnlySpan<object> arguments)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var index = 0; index < arguments.Length; index++)
        {
            command.Parameters.AddWithValue($"${index}", arguments[index]);
        }

        return command.ExecuteScalar();
    }
}
