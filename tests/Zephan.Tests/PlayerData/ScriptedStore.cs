using Zephan.Services;

namespace Zephan.Tests.PlayerData;

/// <summary>The real store, with a record of every write, and failures on cue.</summary>
public sealed class ScriptedStore(IDocumentStore store) : IDocumentStore
{
    public Conditions Conditions => store.Conditions;

    /// <summary>The kind ("Get", "Set", "Merge", "Update", "Delete", "Query", "Transact") and the fields of every request that went through.</summary>
    public List<(string Kind, IReadOnlyDictionary<string, object?> Fields)> Requests { get; } = [];

    /// <summary>Requests of these kinds fail, without reaching the store.</summary>
    public HashSet<string> Failing { get; } = [];

    /// <summary>Given a kind and how many of that kind came before, whether this request fails.</summary>
    public Func<string, int, bool> FailsWhen { get; set; } = (_, _) => false;

    /// <summary>
    /// Given a write's kind and path, whether the game is killed the moment that write has landed: its answer and every
    /// later one are lost, and no later request reaches the store.
    /// </summary>
    public Func<string, DocumentPath, bool> KilledAfter { get; set; } = (_, _) => false;

    /// <summary>Whether a write that <see cref="KilledAfter"/> picks has landed.</summary>
    public bool Killed { get; private set; }

    public IEnumerable<IReadOnlyDictionary<string, object?>> Writes => Requests.Where(request => request.Kind is not ("Get" or "Query" or "Transact")).Select(request => request.Fields);

    public void Get(DocumentPath path, Action<DocumentReply> done)
    {
        if (Killed)
            return;
        if (Fail("Get", new Dictionary<string, object?>()))
            Later(() => done(new DocumentReply(Outcome.Failed, null, "told to fail")));
        else
            store.Get(path, Alive(done));
    }

    public void Set(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null)
    {
        if (Killed)
            return;
        if (Fail("Set", fields))
            Later(() => done?.Invoke(new WriteReply(Outcome.Failed, "told to fail")));
        else
            store.Set(path, fields, Landed("Set", path, done));
    }

    public void Merge(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null)
    {
        if (Killed)
            return;
        if (Fail("Merge", fields))
            Later(() => done?.Invoke(new WriteReply(Outcome.Failed, "told to fail")));
        else
            store.Merge(path, fields, Landed("Merge", path, done));
    }

    public void Update(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null)
    {
        if (Killed)
            return;
        if (Fail("Update", fields))
            Later(() => done?.Invoke(new WriteReply(Outcome.Failed, "told to fail")));
        else
            store.Update(path, fields, Landed("Update", path, done));
    }

    public DocumentPath NewId(DocumentPath collection) => store.NewId(collection);

    public void Query(DocumentQuery query, Action<QueryReply> done)
    {
        if (Killed)
            return;
        if (Fail("Query", new Dictionary<string, object?>()))
            Later(() => done(new QueryReply(Outcome.Failed, null, "told to fail")));
        else
            store.Query(query, Alive(done));
    }

    public ListenerRegistration Listen(DocumentQuery query, Action<QuerySnapshot> changed) => store.Listen(query, Alive(changed));

    public void Transact<T>(DocumentPath path, Func<DocumentSnapshot, (DocumentWrite? Write, T Result)> body, Action<TransactionReply<T>> done)
    {
        if (Killed)
            return;
        if (Fail("Transact", new Dictionary<string, object?>()))
            Later(() => done(new TransactionReply<T>(Outcome.Failed, default, "told to fail")));
        else
            store.Transact(path, body, Alive(done));
    }

    public void Delete(DocumentPath path, Action<WriteReply>? done = null)
    {
        if (Killed)
            return;
        if (Fail("Delete", new Dictionary<string, object?>()))
            Later(() => done?.Invoke(new WriteReply(Outcome.Failed, "told to fail")));
        else
            store.Delete(path, Landed("Delete", path, done));
    }

    bool Fail(string kind, IReadOnlyDictionary<string, object?> fields)
    {
        var before = Requests.Count(request => request.Kind == kind);
        Requests.Add((kind, fields));
        return Failing.Contains(kind) || FailsWhen(kind, before);
    }

    void Later(Action answer) => store.Conditions.Answer(_ => answer());

    Action<T> Alive<T>(Action<T> done) => reply =>
    {
        if (!Killed)
            done(reply);
    };

    Action<WriteReply> Landed(string kind, DocumentPath path, Action<WriteReply>? done) => reply =>
    {
        Killed |= reply.Succeeded && KilledAfter(kind, path);
        if (!Killed)
            done?.Invoke(reply);
    };
}
