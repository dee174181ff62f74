namespace Zephan.Services;

/// <summary>The server of a cloud, inside one transaction of its database. Its writes set off the cloud side's work in turn.</summary>
sealed class CloudServer(DocumentRows rows, ICloudSide? side) : ICloudServer
{
    // Work that sets off work: a team's last member going removes the team, and so on, a few steps deep at most.
    const int MaxDepth = 8;

    int depth;

    public DateTime Now => Clock.UtcNow;

    public IReadOnlyDictionary<string, object?>? Get(DocumentPath path) => rows.Read(path);

    public IReadOnlyList<DocumentSnapshot> List(DocumentPath collection)
    {
        var documents = new List<DocumentSnapshot>();
        foreach (var (path, json) in rows.Collection(collection.ToString()))
        {
            try
            {
                documents.Add(new DocumentSnapshot(DocumentPath.Parse(path), FieldValues.FromJson(json)));
            }
            catch (Exception error) when (error is FormatException or ArgumentException)
            {
                // A damaged document is the store's to report when it is read; the server passes over it.
            }
        }

        return documents;
    }

    public int Count(DocumentPath collection) => rows.Count(collection.ToString());

    public IReadOnlyList<DocumentPath> MadeBetween(DocumentPath collection, DateTime from, DateTime until) =>
        rows.MadeBetween(collection.ToString(), from, until).Select(DocumentPath.Parse).ToList();

    public void Set(DocumentPath path, IReadOnlyDictionary<string, object?> fields) =>
        Apply(new CloudChange(path, ReadOrNone(path), FieldValues.NormaliseMap(fields), null, ByServer: true));

    public void Delete(DocumentPath path)
    {
        if (ReadOrNone(path) is { } before)
            Apply(new CloudChange(path, before, null, null, ByServer: true));
    }

    public void DeleteTree(DocumentPath path) => rows.RemoveTree(path);

    public void DeleteRange(DocumentPath collection, string fromId, string untilId) =>
        rows.RemoveRange($"{collection}/{fromId}", $"{collection}/{untilId}");

    /// <summary>Makes a change, judged first unless the server makes it, and then does the work that follows it.</summary>
    /// <exception cref="CloudRefusal">A rule refuses the change.</exception>
    public void Apply(CloudChange change)
    {
        if (change.IsNoChange)
            return;
        if (!change.ByServer && side?.Judge(change, this) is { } refusal)
            throw new CloudRefusal($"Permission denied: {refusal}");
        if (change.After is { } after)
            rows.Put(change.Path, after, Now, stands: change.Before is not null);
        else
            rows.Remove(change.Path);

        if (side is null || depth >= MaxDepth)
            return;
        depth++;
        try
        {
            side.Follow(change, this);
        }
        finally
        {
            depth--;
        }
    }

    Dictionary<string, object?>? ReadOrNone(DocumentPath path)
    {
        try
        {
            return rows.Read(path);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
