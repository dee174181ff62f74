using Microsoft.Data.Sqlite;

namespace Zephan.Services;

/// <summary>
/// The documents of the collections that a game queries, read once and then kept up to date from the file's change log,
/// so a query decodes only what changed since the last.
/// </summary>
sealed class DocumentCache(CloudDatabase database, Action<string> warn)
{
    // Collections kept at most, those least lately used going first.
    const int KeptCollections = 256;

    /// <summary>What a sync answers when nothing changed; never written to.</summary>
    static readonly HashSet<string> Unchanged = [];

    readonly Dictionary<string, Entry> collections = new(StringComparer.Ordinal);
    long seen = -1;
    long version = -1;
    long uses;
    bool written = true;

    /// <summary>The own game has written: the next sync reads the log whatever the file's counter says.</summary>
    public void Wrote() => written = true;

    /// <summary>
    /// Reads what changed in the file since the last sync into the kept collections. Answers the collections that
    /// changed, or none when the log has moved on too far to tell and everything may have changed.
    /// </summary>
    public HashSet<string>? Sync()
    {
        var counter = database.DataVersion;
        if (!written && counter == version)
            return Unchanged;
        var changed = new HashSet<string>(StringComparer.Ordinal);
        (written, version) = (false, counter);

        var connection = database.Connection;
        if (seen < 0)
        {
            seen = (long)(connection.Scalar("SELECT COALESCE(MAX(seq), 0) FROM changes") ?? 0L);
            return changed;
        }

        var oldest = (long)(connection.Scalar("SELECT COALESCE(MIN(seq), 0) FROM changes") ?? 0L);
        if (oldest > seen + 1)
        {
            collections.Clear();
            seen = (long)(connection.Scalar("SELECT COALESCE(MAX(seq), 0) FROM changes") ?? 0L);
            return null;
        }

        var paths = new List<(string Collection, string Path)>();
        using (var reader = connection.Rows("SELECT seq, collection, path FROM changes WHERE seq > $0 ORDER BY seq", seen))
        {
            while (reader.Read())
            {
                seen = reader.GetInt64(0);
                paths.Add((reader.GetString(1), reader.GetString(2)));
            }
        }

        foreach (var (collection, path) in paths.Distinct())
        {
            changed.Add(collection);
            if (collections.TryGetValue(collection, out var entry))
                entry.Refresh(connection, path, warn);
        }

        return changed;
    }

    /// <summary>The readable documents of a collection as the last sync left them, with their columns.</summary>
    public IndexedDocuments Indexed(DocumentPath collection)
    {
        Documents(collection);
        var entry = collections[collection.ToString()];
        return entry.Index ??= new IndexedDocuments([.. entry.Documents.Values]);
    }

    /// <summary>The readable documents of a collection as the last sync left them.</summary>
    public IEnumerable<DocumentSnapshot> Documents(DocumentPath collection)
    {
        var name = collection.ToString();
        if (!collections.TryGetValue(name, out var entry))
        {
            if (collections.Count >= KeptCollections)
                collections.Remove(collections.MinBy(pair => pair.Value.LastUse).Key);
            collections[name] = entry = Entry.Load(database.Connection, name, warn);
        }

        entry.LastUse = ++uses;
        return entry.Documents.Values;
    }

    sealed class Entry
    {
        public Dictionary<string, DocumentSnapshot> Documents { get; } = new(StringComparer.Ordinal);

        public long LastUse { get; set; }

        /// <summary>The columns of the documents as they are now; made again after any change.</summary>
        public IndexedDocuments? Index { get; set; }

        public static Entry Load(SqliteConnection connection, string collection, Action<string> warn)
        {
            var entry = new Entry();
            foreach (var (path, json) in new SqliteRows(connection).Collection(collection))
                entry.Take(path, json, warn);
            return entry;
        }

        public void Refresh(SqliteConnection connection, string path, Action<string> warn)
        {
            Index = null;
            Documents.Remove(path);
            if (connection.Scalar("SELECT fields FROM documents WHERE path = $0", path) is string json)
                Take(path, json, warn);
        }

        void Take(string path, string json, Action<string> warn)
        {
            try
            {
                Documents[path] = new DocumentSnapshot(DocumentPath.Parse(path), FieldValues.FromJson(json));
            }
            catch (Exception error) when (error is FormatException or ArgumentException)
            {
                warn($"Left out of queries, since it cannot be read: {path}: {error.Message}");
            }
        }
    }
}
