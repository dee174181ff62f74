/*
 * Keeps documents as JSON text in the table documents, with the time each was made in the table
 * made, and appends a row to changes for each path written or removed. The methods open no
 * transaction themselves: they run on the connection they are given, so the caller's transaction
 * must span a whole call for rows and log to agree. Put, Remove and RemoveRange end in Log, which
 * also trims old entries.
 */
using Microsoft.Data.Sqlite;

namespace Zephan.Services;

/// <summary>The documents' rows in the cloud file, each change written to the change log in the same transaction.</summary>
sealed class SqliteRows(SqliteConnection connection) : DocumentRows
{
    // The log keeps this many changes; a game that falls further behind reads everything again.
    const long KeptChanges = 100_000;
    /// <summary>
    /// Trimming runs only when seq is a multiple of this. At seq 102,400 the entries up to 2,400
    /// go.
    /// </summary>
    const long PruneEvery = 4096;

    // The file holds one writer at a time, so a row read inside a change is held already.
    public override string? Raw(DocumentPath path, bool hold = false) =>
        connection.Scalar("SELECT fields FROM documents WHERE path = $0", path.ToString()) as string;

    public override void Put(DocumentPath path, IReadOnlyDictionary<string, object?> data, DateTime now, bool stands = false)
    {
        var collection = path.Parent!.Value.ToString();
        connection.Execute("INSERT OR REPLACE INTO documents VALUES ($0, $1, $2)", path.ToString(), collection, FieldValues.ToJson(data));
        // IGNORE keeps a row that is already there, so writing a document again leaves the time it
        // was first made.
        connection.Execute("INSERT OR IGNORE INTO made VALUES ($0, $1, $2)", path.ToString(), collection, now.Ticks);
        Log(collection, path.ToString());
    }

    /// <summary>
    /// The path is logged even if no row matched. Its made row goes too, so a later Put at this
    /// path counts as newly made.
    /// </summary>
    public override void Remove(DocumentPath path)
    {
        connection.Execute("DELETE FROM documents WHERE path = $0", path.ToString());
        connection.Execute("DELETE FROM made WHERE path = $0", path.ToString());
        Log(path.Parent!.Value.ToString(), path.ToString());
    }

    /// <summary>
    /// Takes from inclusive and until exclusive. The rows are listed before the deletes, since
    /// afterwards nothing would tell which paths and collections to log.
    /// </summary>
    public override void RemoveRange(string from, string until)
    {
        var gone = new List<(string Path, string Collection)>();
        using (var reader = connection.Rows("SELECT path, collection FROM documents WHERE path >= $0 AND path < $1", from, until))
        {
            while (reader.Read())
                gone.Add((reader.GetString(0), reader.GetString(1)));
        }

        connection.Execute("DELETE FROM documents WHERE path >= $0 AND path < $1", from, until);
        connection.Execute("DELETE FROM made WHERE path >= $0 AND path < $1", from, until);
        foreach (var (document, collection) in gone)
            Log(collection, document);
    }

    public override List<(string Path, string Json)> Collection(string collection)
    {
        var rows = new List<(string, string)>();
        using var reader = connection.Rows("SELECT path, fields FROM documents WHERE collection = $0", collection);
        while (reader.Read())
            rows.Add((reader.GetString(0), reader.GetString(1)));
        return rows;
    }

    public override int Count(string collection) =>
        Convert.ToInt32(connection.Scalar("SELECT COUNT(*) FROM documents WHERE collection = $0", collection), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The range is half-open on ticks, so adjoining ranges share no document.
    /// </summary>
    public override List<string> MadeBetween(string collection, DateTime from, DateTime until)
    {
        var paths = new List<string>();
        using var reader = connection.Rows(
            "SELECT path FROM made WHERE collection = $0 AND at >= $1 AND at < $2 ORDER BY at", collection, from.Ticks, until.Ticks);
        while (reader.Read())
            paths.Add(reader.GetString(0));
        return paths;
    }

    void Log(string collection, string path)
    {
        var seq = (long)connection.Scalar("INSERT INTO changes(collection, path) VALUES ($0, $1) RETURNING seq", collection, path)!;
        if (seq % PruneEvery == 0)
            connection.Execute("DELETE FROM changes WHERE seq <= $0", seq - KeptChanges);
    }
}
