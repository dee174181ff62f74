using Npgsql;

namespace Zephan.Services;

/// <summary>Queries, and the listeners on them, caught up each frame from what the server announces.</summary>
public sealed partial class PostgresDocumentStore
{
    // While the server is down, a store tries it again this many frames apart.
    const int RetryFrames = 60;

    static readonly TimeSpan SweepEvery = TimeSpan.FromMinutes(1);

    static readonly List<WeakReference<PostgresDocumentStore>> open = [];

    readonly List<Listener> listeners = [];
    DateTime lastSweep = DateTime.MinValue;
    int framesToRetry;
    bool down;

    public void Query(DocumentQuery query, Action<QueryReply> done)
    {
        Conditions.Answer(outcome =>
        {
            if (outcome != Outcome.Success)
            {
                done(new(outcome, null, Unreachable));
                return;
            }

            if (QueryRefusal(query) is { } refused)
            {
                done(new(Outcome.Failed, null, refused));
                return;
            }

            try
            {
                done(new(Outcome.Success, new QuerySnapshot(Run(query), [])));
            }
            catch (PostgresException error)
            {
                done(new(Outcome.Failed, null, error.MessageText));
            }
            catch (Exception error) when (IsUnreachable(error))
            {
                done(new(Outcome.Offline, null, Unreachable));
            }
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

    /// <summary>Catches every open store's listeners up with the server. The host calls it before each frame.</summary>
    internal static void PollAll()
    {
        // Backwards by index: a store may close meanwhile, and an idle frame allocates nothing.
        for (var index = open.Count - 1; index >= 0; index--)
        {
            if (open[index].TryGetTarget(out var store))
                store.Poll();
            else
                open.RemoveAt(index);
        }
    }

    static void Watch(PostgresDocumentStore store) => open.Add(new WeakReference<PostgresDocumentStore>(store));

    /// <summary>
    /// After the own game's write: its events come before its completion. The server's word of it may come later, so
    /// every listener looks again now.
    /// </summary>
    void Notify()
    {
        if (Conditions.Outcome != Outcome.Success)
            return;
        foreach (var listener in listeners.ToList())
        {
            if (!listener.Stopped && listener.Last is not null)
                TryDeliver(listener);
        }
    }

    void Poll()
    {
        SweepWhenDue();
        if (listeners.Count == 0 || Conditions.Outcome != Outcome.Success || (down && --framesToRetry > 0))
            return;

        HashSet<string>? changed;
        try
        {
            changed = database.Changes();
            down = false;
        }
        catch (Exception error) when (IsUnreachable(error))
        {
            (down, framesToRetry) = (true, RetryFrames);
            foreach (var listener in listeners)
                listener.Live = false;
            return;
        }

        foreach (var listener in listeners.ToList())
        {
            if (listener.Stopped || listener.Last is null)
                continue;
            if (!listener.Live || changed is null || changed.Contains(listener.Query.Collection.ToString()))
                TryDeliver(listener);
        }
    }

    bool TryDeliver(Listener listener)
    {
        List<DocumentSnapshot> now;
        try
        {
            now = Run(listener.Query);
        }
        catch (Exception error) when (error is PostgresException || IsUnreachable(error))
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

    /// <summary>What the server selects, read and then evaluated here too, so that a damaged document drops out with a warning.</summary>
    List<DocumentSnapshot> Run(DocumentQuery query)
    {
        Prepare();
        var documents = new List<DocumentSnapshot>();
        foreach (var (path, json) in PostgresRows.Select(database.Connection, query))
        {
            try
            {
                documents.Add(new DocumentSnapshot(DocumentPath.Parse(path), FieldValues.FromJson(json)));
            }
            catch (Exception error) when (error is FormatException or ArgumentException)
            {
                Platform.Warn($"Left out of queries, since it cannot be read: {path}: {error.Message}");
            }
        }

        return QueryEvaluator.Run(query, documents);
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
            if (cloud.ServerScript is not null)
                database.Write(connection => connection.Run("SELECT cloud_sweep($1)", Clock.UtcNow));
            else
                database.Write(connection => cloud.Sweep(new PostgresCloudServer(connection, cloud)));
        }
        catch (Exception error) when (error is PostgresException or FormatException || IsUnreachable(error))
        {
            Platform.Warn($"The cloud's timed work failed: {error.Message}");
        }
    }

    static string? QueryRefusal(DocumentQuery query) => QueryEvaluator.Check(query)
        ?? (LocalDocumentStore.PrivateCollections.Contains(query.Collection) ? $"Permission denied: {query.Collection} is private" : null);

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
