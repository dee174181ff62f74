namespace Zephan.Services;

/// <summary>Queries and the listeners on them, caught up from the file's change log every frame.</summary>
public sealed partial class LocalDocumentStore
{
    static readonly List<WeakReference<LocalDocumentStore>> open = [];

    readonly List<Listener> listeners = [];

    public void Query(DocumentQuery query, Action<QueryReply> done)
    {
        var user = currentUser();
        Conditions.Answer(outcome =>
        {
            if (outcome != Outcome.Success)
                done(new(outcome, null, Unreachable));
            else if (QueryRefusal(query) is { } refused)
                done(new(Outcome.Failed, null, refused));
            else
                done(new(Outcome.Success, new QuerySnapshot(Run(query), [])));
        });
    }

    public ListenerRegistration Listen(DocumentQuery query, Action<QuerySnapshot> changed)
    {
        if (QueryRefusal(query) is { } refused)
            throw new ArgumentException(refused, nameof(query));

        var listener = new Listener(query, changed);
        listeners.Add(listener);
        Conditions.Answer(outcome =>
        {
            if (listener.Stopped)
                return;
            if (outcome == Outcome.Success)
            {
                listener.Last = [];
                Deliver(listener);
            }
            else
            {
                listener.Last = [];
                changed(new QuerySnapshot([], [], FromCache: true));
            }
        });
        return new ListenerRegistration(() =>
        {
            listener.Stopped = true;
            listeners.Remove(listener);
        });
    }

    /// <summary>Catches every open store's listeners up with the file. The host calls it before each frame.</summary>
    internal static void PollAll()
    {
        // By index and from the end, so that an idle frame allocates nothing and a store let go is dropped on the way.
        for (var index = open.Count - 1; index >= 0; index--)
        {
            if (index >= open.Count)
                continue;
            if (open[index].TryGetTarget(out var store))
                store.Poll();
            else
                open.RemoveAt(index);
        }
    }

    static void Watch(LocalDocumentStore store) => open.Add(new WeakReference<LocalDocumentStore>(store));

    /// <summary>After the own game's write: its events come before its completion.</summary>
    void Notify()
    {
        cache.Wrote();
        Poll();
    }

    void Poll()
    {
        SweepWhenDue();
        if (listeners.Count == 0 || Conditions.Outcome != Outcome.Success)
            return;
        var changed = cache.Sync();
        if (changed is { Count: 0 } && listeners.TrueForAll(listener => listener.Live || listener.Last is null))
            return;
        foreach (var listener in listeners.ToList())
        {
            if (listener.Stopped || listener.Last is null)
                continue;
            if (!listener.Live || changed is null || changed.Contains(listener.Query.Collection.ToString()))
                Deliver(listener);
        }
    }

    void Deliver(Listener listener)
    {
        var now = Run(listener.Query);
        var changes = QueryEvaluator.Changes(listener.Last!, now);
        var wasLive = listener.Live;
        (listener.Last, listener.Live) = (now, true);
        if (changes.Count > 0 || !wasLive)
            listener.Changed(new QuerySnapshot(now, changes));
    }

    List<DocumentSnapshot> Run(DocumentQuery query)
    {
        Prepare();
        cache.Sync();
        return QueryEvaluator.Run(query, cache.Indexed(query.Collection));
    }

    static string? QueryRefusal(DocumentQuery query) =>
        QueryEvaluator.Check(query) ?? (PrivateCollections.Contains(query.Collection) ? $"Permission denied: {query.Collection} is private" : null);

    sealed class Listener(DocumentQuery query, Action<QuerySnapshot> changed)
    {
        public DocumentQuery Query { get; } = query;

        public Action<QuerySnapshot> Changed { get; } = changed;

        /// <summary>What it selected when last told; none before its first snapshot.</summary>
        public List<DocumentSnapshot>? Last { get; set; }

        /// <summary>Whether its last snapshot came from the store, not from what the device kept.</summary>
        public bool Live { get; set; }

        public bool Stopped { get; set; }
    }
}
