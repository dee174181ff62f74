namespace Zephan.Services;

/// <summary>
/// The cloud's database of documents. Each document lies at a <see cref="DocumentPath"/> and holds named values of the
/// kinds of <see cref="FieldValues"/>, maps nested to any depth. Every answer comes in a later frame, on the main thread,
/// and always; requests take effect in the order they were made. The store judges who asks: the documents of a private
/// collection are only for the user whose id they bear, and the cloud's rules refuse what its writer may not change.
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

    /// <summary>Sets each given field whole, keeping the others. Fails when the document does not exist.</summary>
    void Update(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null);

    /// <summary>Removes a document. Removing one that does not exist succeeds.</summary>
    void Delete(DocumentPath path, Action<WriteReply>? done = null);

    /// <summary>A document of <paramref name="collection"/> that no other has been or will be given, at once.</summary>
    DocumentPath NewId(DocumentPath collection);

    /// <summary>Reads the documents of one collection that a query selects, in its order.</summary>
    void Query(DocumentQuery query, Action<QueryReply> done);

    /// <summary>
    /// Calls <paramref name="changed"/> with a first snapshot of the query, even an empty one, and then with every change
    /// to what it selects, until the registration is stopped.
    /// </summary>
    ListenerRegistration Listen(DocumentQuery query, Action<QuerySnapshot> changed);

    /// <summary>
    /// Reads a document and hands it to <paramref name="body"/>, which answers the write to make of it (or none) and a
    /// result. When the document changed meanwhile the body runs again on a fresh read, in a later frame, a few times at
    /// most; when that runs out, or the body throws, the transaction fails and writes nothing.
    /// </summary>
    void Transact<T>(DocumentPath path, Func<DocumentSnapshot, (DocumentWrite? Write, T Result)> body, Action<TransactionReply<T>> done);
}
