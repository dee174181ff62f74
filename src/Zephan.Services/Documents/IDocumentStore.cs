namespace Zephan.Services;

/// <summary>
/// The cloud's database of documents. Each document lies at a <see cref="DocumentPath"/> and holds named values of the
/// kinds of <see cref="FieldValues"/>, maps nested to any depth. Every answer comes in a later frame, on the main thread,
/// and always. The store checks who asks: the documents of a private collection are only for the user whose id they bear.
/// </summary>
public interface IDocumentStore : IService
{
    /// <summary>Reads a document. One that does not exist is a success with no data.</summary>
    void Get(DocumentPath path, Action<DocumentReply> done);

    /// <summary>Writes a document whole, in place of what it held.</summary>
    void Set(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null);

    /// <summary>
    /// Writes the given fields into a document, making it where it is missing. Maps merge with the maps that they meet, to
    /// any depth; every other field is replaced; fields that are not given keep their values.
    /// </summary>
    void Merge(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null);

    /// <summary>Removes a document. Removing one that does not exist succeeds.</summary>
    void Delete(DocumentPath path, Action<WriteReply>? done = null);
}
