using Microsoft.Data.Sqlite;

namespace Zephan.Services;

/// <summary>The documents' rows in the cloud file, each change written to the change log in the same transaction.</summary>
static class DocumentRows
{
    // The log keeps this many changes; a game that falls further behind reads everything again.
    const long KeptChanges = 100_000;
    const long PruneEvery = 4096;

    public static string? Raw(SqliteConnection connection, DocumentPath path) =>
        connection.Scalar("SELECT fields FROM documents WHERE path = $0", path.ToString()) as string;

    /// <exception cref="FormatException">The stored document cannot be read.</exception>
    public static Dictionary<string, object?>? Read(SqliteConnection connection, DocumentPath path) =>
        Raw(connection, path) is { } json ? FieldValues.FromJson(json) : null;

    public static void Put(SqliteConnection connection, DocumentPath path, IReadOnlyDictionary<string, object?> data, DateTime now)
    {
        var collection = path.Parent!.Value.ToString();
        connection.Execute("INSERT OR REPLACE INTO documents VALUES ($0, $1, $2)", path.ToString(), collection, FieldValues.ToJson(data));
        connection.Execute("INSERT OR IGNORE INTO made VALUES ($0, $1, $2)", path.ToString(), collection, now.Ticks);
        Log(connection, collection, path.ToString());
    }

    public static void Remove(SqliteConnection connection, DocumentPath path)
    {
        connection.Execute("DELETE FROM documents WHERE path = $0", path.ToString());
        connection.Execute("DELETE FROM made WHERE path = $0", path.ToString());
        Log(connection, path.Parent!.Value.ToString(), path.ToString());
    }

    /// <summary>The document and all under it: paths from "p/" up to "p0", since "0" follows "/".</summary>
    public static void RemoveTree(SqliteConnection connection, DocumentPath path)
    {
        if (Raw(connection, path) is not null)
            Remove(connection, path);
        RemoveRange(connection, $"{path}/", $"{path}0");
    }

    /// <summary>Every document whose path lies from <paramref name="from"/> up to <paramref name="until"/>, in byte order.</summary>
    public static void RemoveRange(SqliteConnection connection, string from, string until)
    {
        var gone = new List<(string Path, string Collection)>();
        using (var command = connection.Command("SELECT path, collection FROM documents WHERE path >= $0 AND path < $1", from, until))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                gone.Add((reader.GetString(0), reader.GetString(1)));
        }

        connection.Execute("DELETE FROM documents WHERE path >= $0 AND path < $1", from, until);
        connection.Execute("DELETE FROM made WHERE path >= $0 AND path < $1", from, until);
        foreach (var (document, collection) in gone)
            Log(connection, collection, document);
    }

    public static List<(string Path, string Json)> Collection(SqliteConnection connection, string collection)
    {
        var rows = new List<(string, string)>();
        using var command = connection.Command("SELECT path, fields FROM documents WHERE collection = $0", collection);
        using var reader = command.ExecuteReader();
        while (reader.Read())
            rows.Add((reader.GetString(0), reader.GetString(1)));
        return rows;
    }

    public static int Count(SqliteConnection connection, string collection) =>
        Convert.ToInt32(connection.Scalar("SELECT COUNT(*) FROM documents WHERE collection = $0", collection), System.Globalization.CultureInfo.InvariantCulture);

    public static List<string> MadeBetween(SqliteConnection connection, string collection, DateTime from, DateTime until)
    {
        var paths = new List<string>();
        using var command = connection.Command(
            "SELECT path FROM made WHERE collection = $0 AND at >= $1 AND at < $2 ORDER BY at", collection, from.Ticks, until.Ticks);
        using var reader = command.ExecuteReader();
        while (reader.Read())
            paths.Add(reader.GetString(0));
        return paths;
    }

    static void Log(SqliteConnection connection, string collection, string path)
    {
        var seq = (long)connection.Scalar("INSERT INTO changes(collection, path) VALUES ($0, $1) RETURNING seq", collection, path)!;
        if (seq % PruneEvery == 0)
            connection.Execute("DELETE FROM changes WHERE seq <= $0", seq - KeptChanges);
    }
}
