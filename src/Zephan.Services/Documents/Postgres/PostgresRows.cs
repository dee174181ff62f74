using Npgsql;

namespace Zephan.Services;

/// <summary>The documents' rows on the server. The database keeps their index of values and announces each change itself.</summary>
sealed class PostgresRows(NpgsqlConnection connection) : DocumentRows
{
    public override string? Raw(DocumentPath path, bool hold = false) =>
        connection.Scalar(hold ? "SELECT fields::text FROM documents WHERE path = $1 FOR UPDATE" : "SELECT fields::text FROM documents WHERE path = $1",
            path.ToString()) as string;

    // A row known to stand is updated: an insert that meets it would run the row's checks twice, once for each way.
    public override void Put(DocumentPath path, IReadOnlyDictionary<string, object?> data, DateTime now, bool stands = false)
    {
        var json = FieldValues.ToJson(data);
        if (stands)
        {
            using var update = connection.Command("UPDATE documents SET fields = $2::jsonb WHERE path = $1", path.ToString(), json);
            if (update.ExecuteNonQuery() > 0)
                return;
        }

        connection.Run("""
            INSERT INTO documents VALUES ($1, $2, $3::jsonb, $4)
            ON CONFLICT (path) DO UPDATE SET fields = excluded.fields
            """, path.ToString(), path.Parent!.Value.ToString(), json, now);
    }

    /// <summary>Names, for the rest of the transaction, whom the game asks for, under the cloud side's rules that the server holds.</summary>
    public void Declare(string? user) =>
        connection.Run("SELECT set_config('zephan.writer', $1, true), set_config('zephan.side', 'game', true)", user ?? "");

    public override void Remove(DocumentPath path) =>
        connection.Run("DELETE FROM documents WHERE path = $1", path.ToString());

    public override void RemoveRange(string from, string until) =>
        connection.Run("DELETE FROM documents WHERE path >= $1 AND path < $2", from, until);

    public override List<(string Path, string Json)> Collection(string collection) =>
        Rows(connection.Command("SELECT path, fields::text FROM documents WHERE collection = $1", collection));

    public override int Count(string collection) =>
        Convert.ToInt32(connection.Scalar("SELECT count(*) FROM documents WHERE collection = $1", collection), System.Globalization.CultureInfo.InvariantCulture);

    public override List<string> MadeBetween(string collection, DateTime from, DateTime until)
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
    public List<(string Path, string Json)> Select(DocumentQuery query) => Rows(PostgresQuery.Command(connection, query));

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
