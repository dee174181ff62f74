namespace Zephan.Services;

/// <summary>Queries, and the listeners on them, caught up every frame with what changed in the database.</summary>
public abstract partial class CloudDocumentStore
{
    // While the database cannot be reached, a store tries it again this many frames apart.
    const int RetryFrames = 60;

    /// <summary>How often the server's work that waits on time is looked at.</summary>
    static readonly TimeSpan SweepEvery = TimeSpan.FromMinutes(1);

    static readonly List<WeakReference<CloudDocumentStore>> open = [];

    readonly List<Listener> listeners = [];
    DateTime lastSweep = DateTime.MinValue;
    int framesToRetry;
    bool down;

    public void Query(DocumentQuery query, Action<QueryReply> done)
    {
        Conditions.Answer(outcome =>
        {
            QueryReply reply;
            if (outcome != Outcome.Success)
                reply = new(outcome, null, Unreachable);
            else if (QueryRefusal(query) is { } refused)
                reply = new(Outcome.Failed, null, refused);
            else
            {
                try
                {
                    reply = new(Outcome.Success, new QuerySnapshot(Run(query), []));
                }
                catch (Exception error) when (database.Failure(error) is { } failure)
                {
                    reply = new(failure.Outcome, null, failure.Message);
                }
            }

            done(reply);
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
            listener.Last = [];
            if (outcome != Outcome.Success || !TryDeliver(listener))
                changed(new QuerySnapshot([], [], FromCache: true));
        });
        return new ListenerRegistration(() =>
        {
            listener.Stopped = true;
            listeners.Remove(listener);
        });
    }

    /// <summary>Catches every open store's listeners up with its database. The host calls it before each frame.</summary>
    internal static void PollAll()
    {
        // By index and from the end, so that an idle frame allocates nothing and a store let go is dropped on the way.
        for (var index = open.Count - 1; index >= 0; index--)
        {
            if (index >= open.Count)
                continue;
            if (open[index].TryGetTarget(out var store))
                store.Poll(ownWrite: false);
            else
                open.RemoveAt(index);
        }
    }

    static void Watch(CloudDocumentStore store) => open.Add(new WeakReference<CloudDocumentStore>(store));

    /// <summary>After the own game's write: its events come before its completion.</summary>
    void Notify()
    {
        Wrote();
        Poll(ownWrite: true);
    }

    void Poll(bool ownWrite)
    {
        SweepWhenDue();
        if (listeners.Count == 0 || Conditions.Outcome != Outcome.Success || (!ownWrite && down && --framesToRetry > 0))
            return;

        HashSet<string>? changed;
        try
        {
            changed = ownWrite ? ChangesAfterOwnWrite() : Changes();
            down = false;
        }
        catch (Exception error) when (database.Failure(error) is { Outcome: Outcome.Offline })
        {
            // Whatever the listeners hold now is only what they last heard; once the database answers, each reads again.
            (down, framesToRetry) = (true, RetryFrames);
            foreach (var listener in listeners)
                listener.Live = false;
            return;
        }

        if (changed is { Count: 0 } && listeners.TrueForAll(listener => listener.Live || listener.Last is null))
            return;
        foreach (var listener in listeners.ToList())
        {
            if (listener.Stopped || listener.Last is null)
                continue;
            if (!listener.Live || changed is null || changed.Contains(listener.Query.Collection.ToString()))
                TryDeliver(listener);
        }
    }

    /// <summary>Tells a listener what changed since it was last told; a first snapshot when it was not live.</summary>
    bool TryDeliver(Listener listener)
    {
        List<DocumentSnapshot> now;
        try
        {
            now = Run(listener.Query);
        }
        catch (Exception error) when (database.Failure(error) is not null)
        {
            listener.Live = false;
            return false;
        }

        var changes = QueryEvaluator.Changes(listener.Last!, now);
        var wasLive = listener.Live;
        (listener.Last, listener.Live) = (now, true);
        if (changes.Count > 0 || !wasLive)
            listener.Changed(new QuerySnapshot(now, changes));
        return true;
    }

    List<DocumentSnapshot> Run(DocumentQuery query)
    {
        Prepare();
        return Select(query);
    }

    /// <summary>Work that comes due with time alone, done now and then by whichever game looks.</summary>
    void SweepWhenDue()
    {
        if (side() is { } cloud && Conditions.Outcome == Outcome.Success && !down && Clock.UtcNow - lastSweep >= SweepEvery)
            Sweep(cloud);
    }

    // Apart from the check, since the closure that it makes would be made on every frame's check.
    void Sweep(ICloudSide cloud)
    {
        lastSweep = Clock.UtcNow;
        try
        {
            Prepare();
            if (HoldsRules(cloud))
            {
                RunHeld(cloud, sweep: true);
            }
            else
            {
                database.Write(rows =>
                {
                    cloud.Sweep(new CloudServer(rows, cloud));
                    return 0;
                });
            }
        }
        catch (Exception error) when (error is FormatException || database.Failure(error) is not null)
        {
            Platform.Warn($"The cloud's timed work failed: {error.Message}");
        }

        Wrote();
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
