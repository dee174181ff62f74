using Zephan.Services;

namespace Zephan.Tests.PlayerData;

/// <summary>The real store, with a record of every write, and failures on cue.</summary>
public sealed class ScriptedStore(IDocumentStore store) : IDocumentStore
{
    public Conditions Conditions => store.Conditions;

    /// <summary>The kind ("Get", "Set", "Merge", "Delete") and the fields of every request that went through.</summary>
    public List<(string Kind, IReadOnlyDictionary<string, object?> Fields)> Requests { get; } = [];

    /// <summary>Requests of these kinds fail, without reaching the store.</summary>
    public HashSet<string> Failing { get; } = [];

    /// <summary>Given a kind and how many of that kind came before, whether this request fails.</summary>
    public Func<string, int, bool> FailsWhen { get; set; } = (_, _) => false;

    public IEnumerable<IReadOnlyDictionary<string, object?>> Writes => Requests.Where(request => request.Kind != "Get").Select(request => request.Fields);

    public void Get(DocumentPath path, Action<DocumentReply> done)
    {
        if (Fail("Get", new Dictionary<string, object?>()))
            Later(() => done(new DocumentReply(Outcome.Failed, null, "told to fail")));
        else
            store.Get(path, done);
    }

    public void Set(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null)
    {
        if (Fail("Set", fields))
            Later(() => done?.Invoke(new WriteReply(Outcome.Failed, "told to fail")));
        else
            store.Set(path, fields, done);
    }

    public void Merge(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null)
    {
        if (Fail("Merge", fields))
            Later(() => done?.Invoke(new WriteReply(Outcome.Failed, "told to fail")));
        else
            store.Merge(path, fields, done);
    }

    public void Delete(DocumentPath path, Action<WriteReply>? done = null)
    {
        if (Fail("Delete", new Dictionary<string, object?>()))
            Later(() => done?.Invoke(new WriteReply(Outcome.Failed, "told to fail")));
        else
            store.Delete(path, done);
    }

    bool Fail(string kind, IReadOnlyDictionary<string, object?> fields)
    {
        var before = Requests.Count(request => request.Kind == kind);
        Requests.Add((kind, fields));
        return Failing.Contains(kind) || FailsWhen(kind, before);
    }

    void Later(Action answer) => store.Conditions.Answer(_ => answer());
}
