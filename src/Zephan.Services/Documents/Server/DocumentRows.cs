namespace Zephan.Services;

/// <summary>
/// The documents' rows as one database keeps them, over one connection and inside whatever transaction it is in. The
/// store's logic lies above; a kind of database implements only how its rows are read and written.
/// </summary>
abstract class DocumentRows
{
    /// <summary>A document's stored text; none when it is missing. Held until the commit when asked, where the database can.</summary>
    public abstract string? Raw(DocumentPath path, bool hold = false);

    /// <summary>Writes a document whole; <paramref name="stands"/> when this transaction read it there, so it is rewritten in place.</summary>
    public abstract void Put(DocumentPath path, IReadOnlyDictionary<string, object?> data, DateTime now, bool stands = false);

    public abstract void Remove(DocumentPath path);

    /// <summary>Every document whose path lies from <paramref name="from"/> up to <paramref name="until"/>, in byte order.</summary>
    public abstract void RemoveRange(string from, string until);

    /// <summary>The stored text of every document of a collection.</summary>
    public abstract List<(string Path, string Json)> Collection(string collection);

    public abstract int Count(string collection);

    /// <summary>The documents of a collection made at or after <paramref name="from"/> and before <paramref name="until"/>, oldest first.</summary>
    public abstract List<string> MadeBetween(string collection, DateTime from, DateTime until);

    /// <exception cref="FormatException">The stored document cannot be read.</exception>
    public Dictionary<string, object?>? Read(DocumentPath path, bool hold = false) =>
        Raw(path, hold) is { } json ? FieldValues.FromJson(json) : null;

    /// <summary>The document and all under it: paths from "p/" up to "p0", since "0" follows "/".</summary>
    public void RemoveTree(DocumentPath path)
    {
        if (Raw(path) is not null)
            Remove(path);
        RemoveRange($"{path}/", $"{path}0");
    }
}
