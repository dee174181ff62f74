/*
 * Wraps a LinkedList and keeps a queue of detached nodes beside it. Adding by value takes a node
 * from the queue, or creates one if the queue is empty. Each removal, including those made by
 * Clear, unlinks the node, wipes its value and queues it. The overloads that take a node link it
 * as given and do not touch the queue.
 */
using System.Collections;

namespace AppFramework;

/// <summary>A doubly linked list that reuses its nodes, so that steady use allocates nothing.</summary>
/// <remarks>A removed node will hold another value later: read its neighbours before removing it.</remarks>
public sealed class AppFrameworkLinkedList<T> : ICollection<T>
{
    readonly LinkedList<T> list = new();
    readonly Queue<LinkedListNode<T>> cachedNodes = new();

    public int Count => list.Count;

    public int CachedNodeCount => cachedNodes.Count;

    public LinkedListNode<T>? First => list.First;

    public LinkedListNode<T>? Last => list.Last;

    public bool IsReadOnly => false;

    public LinkedListNode<T> AddFirst(T value) => AddFirst(AcquireNode(value));

    public LinkedListNode<T> AddLast(T value) => AddLast(AcquireNode(value));

    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value) => AddBefore(node, AcquireNode(value));

    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value) => AddAfter(node, AcquireNode(value));

    public LinkedListNode<T> AddFirst(LinkedListNode<T> newNode)
    {
        list.AddFirst(newNode);
        return newNode;
    }

    public LinkedListNode<T> AddLast(LinkedListNode<T> newNode)
    {
        list.AddLast(newNode);
        return newNode;
    }

    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, LinkedListNode<T> newNode)
    {
        list.AddBefore(node, newNode);
        return newNode;
    }

    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, LinkedListNode<T> newNode)
    {
        list.AddAfter(node, newNode);
        return newNode;
    }

    public bool Contains(T value) => list.Contains(value);

    public LinkedListNode<T>? Find(T value) => list.Find(value);

    public LinkedListNode<T>? FindLast(T value) => list.FindLast(value);

    public bool Remove(T value)
    {
        if (Find(value) is not { } node)
            return false;
        Remove(node);
        return true;
    }

    public void Remove(LinkedListNode<T> node)
    {
        // Comes first because it throws if the node is not in this list, which keeps a foreign or
        // already removed node out of the cache.
        list.Remove(node);
        // Without this, a cached node would keep its old value from being garbage collected.
        node.Value = default!;
        cachedNodes.Enqueue(node);
    }

    public void RemoveFirst() => Remove(First ?? throw new Exception("First is invalid."));

    public void RemoveLast() => Remove(Last ?? throw new Exception("Last is invalid."));

    public void Clear()
    {
        // Removes the nodes one by one so that each reaches the cache; clearing the inner list
        // directly would lose them.
        while (First is { } node)
            Remove(node);
    }

    /// <summary>
    /// Gives up the spare nodes only; nodes linked in the list stay as they are.
    /// </summary>
    public void ClearCachedNodes() => cachedNodes.Clear();

    public void CopyTo(T[] array, int index) => list.CopyTo(array, index);

    /// <summary>
    /// Returns the struct enumerator, so foreach on this type does not box it, as the interface
    /// versions below do.
    /// </summary>
    public LinkedList<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    void ICollection<T>.Add(T value) => AddLast(value);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    LinkedListNode<T> AcquireNode(T value)
    {
        if (!cachedNodes.TryDequeue(out var node))
            return new LinkedListNode<T>(value);
        node.Value = value;
        return node;
    }
}
