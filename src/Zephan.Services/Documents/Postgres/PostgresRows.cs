using Npgsql;

namespace Zephan.Services;

/// <summary>The documents' rows on the server. The database keeps their index of values and announces each change itself.</summary>
static class PostgresRows
{
    /// <summary>A document's stored text; none when it is missing. Inside a change, the row is held until the commit.</summary>
    public static string? Raw(NpgsqlConnection connection, DocumentPath path, bool hold = false) =>
        connection.Scalar(hold ? "SELECT fields::text FROM documents WHERE path = $1 FOR UPDATE" : "SELECT fields::text FROM documents WHERE path = $1",
            path.ToString()) as string;

    /// <exception cref="FormatException">The stored document cannot be read.</exception>
    public static Dictionary<string, object?>? Read(NpgsqlConnection connection, DocumentPath path, bool hold = false) =>
        Raw(connection, path, hold) is { } json ? FieldValues.FromJson(json) : null;

    public static void Put(NpgsqlConnection connection, DocumentPath path, IReadOnlyDictionary<string, object?> data, DateTime now) =>
        connection.Run("""
            INSERT INTO documents VALUES ($1, $2, $3::jsonb, $4)
            ON CONFLICT (path) DO UPDATE SET fields = excluded.fields
            """, path.ToString(), path.Parent!.Value.ToString(), FieldValues.ToJson(data), now);

    public static void Remove(NpgsqlConnection connection, DocumentPath path) =>
        connection.Run("DELETE FROM documents WHERE path = $1", path.ToString());

    /// <summary>The document and all under it: paths from "p/" up to "p0", since "0" follows "/".</summary>
    public static void RemoveTree(NpgsqlConnection connection, DocumentPath path)
    {
        connection.Run("DELETE FROM documents WHERE path = $1", path.ToString());
        RemoveRange(connection, $"{path}/", $"{path}0");
    }

    /// <summary>Every document whose path lies from <paramref name="from"/> up to <paramref name="until"/>, in byte order.</summary>
    public static void RemoveRange(NpgsqlConnection connection, string from, string until) =>
        connection.Run("DELETE FROM documents WHERE path >= $1 AND path < $2", from, until);

    public static List<(string Path, string Json)> Collection(NpgsqlConnection connection, string collection) =>
        Rows(connection.Command("SELECT path, fields::text FROM documents WHERE collection = $1", collection));

    public static int Count(NpgsqlConnection connection, string collection) =>
        Convert.ToInt32(connection.Scalar("SELECT count(*) FROM documents WHERE collection = $1", collection), System.Globalization.CultureInfo.InvariantCulture);

    public static List<string> MadeBetween(NpgsqlConnection connection, string collection, DateTime from, DateTime until)
    {
        using var command = connection.Command(
            "SELECT path FROM documents WHERE collection = $1 AND made >= $2 AND made < $3 ORDER BY made, path", collection, from, until);
        using var reader = command.ExecuteReader();
        var paths = new List<string>();
        while (reader.Read())
            paths.Add(reader.GetString(0));
        return paths;
    }

    /// <summary>The rows that a query selects, in its order, read through the index of values.</summary>
    public static List<(string Path, string Json)> Select(NpgsqlConnection connection, DocumentQuery query) =>
        Rows(PostgresQuery.Command(connection, query));

    static List<(string, string)> Rows(NpgsqlCommand command)
    {
        using (command)
        using (var reader = command.ExecuteReader())
        {
            var rows = new List<(string, string)>();
            while (reader.Read())
                rows.Add((reader.GetString(0), reader.GetString(1)));
            return rows;
        }
    }
}
