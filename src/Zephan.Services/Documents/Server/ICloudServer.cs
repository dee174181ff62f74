namespace Zephan.Services;

/// <summary>
/// The store as its own server sees it, inside the transaction of a write: every document, whoever it belongs to, and
/// writes that no rule judges. The server's writes set off its work in turn.
/// </summary>
public interface ICloudServer
{
    /// <summary>The server's time.</summary>
    DateTime Now { get; }

    /// <summary>A document's fields; none when it is missing.</summary>
    /// <exception cref="FormatException">The stored document cannot be read.</exception>
    IReadOnlyDictionary<string, object?>? Get(DocumentPath path);

    /// <summary>The documents of a collection that can be read.</summary>
    IReadOnlyList<DocumentSnapshot> List(DocumentPath collection);

    /// <summary>How many documents a collection holds.</summary>
    int Count(DocumentPath collection);

    /// <summary>The documents of a collection made at or after <paramref name="from"/> and before <paramref name="until"/>.</summary>
    IReadOnlyList<DocumentPath> MadeBetween(DocumentPath collection, DateTime from, DateTime until);

    void Set(DocumentPath path, IReadOnlyDictionary<string, object?> fields);

    void Delete(DocumentPath path);

    /// <summary>Removes a document and every document under it, matched by the range of their paths. Sets off no work.</summary>
    void DeleteTree(DocumentPath path);

    /// <summary>
    /// Removes the documents of a collection whose ids lie from <paramref name="fromId"/> up to, not including,
    /// <paramref name="untilId"/> in ordinal order, with every document under them. Sets off no work.
    /// </summary>
    void DeleteRange(DocumentPath collection, string fromId, string untilId);
}
