using System.Runtime.InteropServices;

namespace AppFramework.Event;

/// <summary>Delivers events to the handlers of their ids, then gives them back to the reference pool.</summary>
/// <remarks>Only <see cref="Fire"/> may be called from another thread.</remarks>
public sealed class EventPool<T> where T : BaseEventArgs
{
    readonly AppFrameworkMultiDictionary<int, EventHandler<T>> handlers = new();
    readonly Queue<(object? Sender, T Args)> queue = new();

    // One for each dispatch under way, the innermost last: a handler may fire another event at once.
    readonly List<Cursor> cursors = [];

    /// <summary>The number of ids that have a handler.</summary>
    public int EventHandlerCount => handlers.Count;

    public int EventCount => queue.Count;

    public int Count(int id) => handlers[id].Count;

    public bool Check(int id, EventHandler<T> handler) => handlers.Contains(id, Required(handler));

    public void Subscribe(int id, EventHandler<T> handler)
    {
        if (Check(id, handler))
            throw new Exception($"Event '{id}' not allow duplicate handler.");
        handlers.Add(id, handler);
    }

    public void Unsubscribe(int id, EventHandler<T> handler)
    {
        var range = handlers[id];
        if (range.Find(Required(handler)) is not { } node)
        {
            Log.Warning("Event '{0}' not exists specified handler.", id);
            return;
        }

        foreach (ref var cursor in CollectionsMarshal.AsSpan(cursors))
            cursor.Forget(node);
        handlers.Remove(id, handler);
    }

    /// <summary>Queues the event for the next update.</summary>
    public void Fire(object? sender, T e)
    {
        lock (queue)
            queue.Enqueue((sender, Required(e)));
    }

    public void FireNow(object? sender, T e) => Dispatch(sender, Required(e));

    /// <summary>Dispatches until the queue is empty, events fired on the way included.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (true)
        {
            lock (queue)
            {
                if (!queue.TryDequeue(out var queued))
                    return;
                Dispatch(queued.Sender, queued.Args);
            }
        }
    }

    public void Clear()
    {
        lock (queue)
            queue.Clear();
    }

    public void Shutdown()
    {
        Clear();
        handlers.Clear();
        CollectionsMarshal.AsSpan(cursors).Clear();
    }

    static EventHandler<T> Required(EventHandler<T> handler) => handler ?? throw new Exception("Event handler is invalid.");

    static T Required(T e) => e ?? throw new Exception("Event is invalid.");

    void Dispatch(object? sender, T e)
    {
        var range = handlers[e.Id];
        var depth = cursors.Count;
        cursors.Add(new Cursor { Next = range.First, Last = range.Terminal?.Previous });
        try
        {
            while (cursors[depth].Next is { } node)
            {
                CollectionsMarshal.AsSpan(cursors)[depth].MovePast(node);
                node.Value(sender, e);
            }
        }
        finally
        {
            cursors.RemoveAt(depth);
        }
        ReferencePool.Release(e);
    }

    /// <summary>
    /// The handler that a dispatch calls next, and the last it calls: the id's last when the dispatch began, so that
    /// handlers subscribed meanwhile wait for the next event. Otherwise two handlers that each subscribe again while
    /// they are called would call each other's new selves for ever.
    /// </summary>
    struct Cursor
    {
        public LinkedListNode<EventHandler<T>>? Next, Last;

        public void MovePast(LinkedListNode<EventHandler<T>> node) => Next = node == Last ? null : node.Next;

        /// <summary>Steps round a handler that unsubscribes before this dispatch reached it.</summary>
        public void Forget(LinkedListNode<EventHandler<T>> node)
        {
            if (Next == node)
                MovePast(node);
            if (Last == node)
                Last = Next is null ? null : node.Previous;
        }
    }
}
