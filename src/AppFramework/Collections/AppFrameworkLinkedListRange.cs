/*
 * Views a stretch of a linked list through two of its nodes, without copying. Counting, searching
 * and enumerating follow Next from First until they meet Terminal, so values later inserted or
 * removed between the two show up in the range.
 */
using System.Collections;

namespace AppFramework;

/// <summary>The nodes of a linked list from a first one up to, but without, a terminal one.</summary>
public readonly struct AppFrameworkLinkedListRange<T> : IEnumerable<T>
{
    /// <summary>
    /// Terminal must come after First in the same list; this is not checked here, and otherwise a
    /// walk runs on to the end of the list.
    /// </summary>
    public AppFrameworkLinkedListRange(LinkedListNode<T> first, LinkedListNode<T> terminal)
    {
        (First, Terminal) = (first, terminal);
        if (!IsValid)
            throw new Exception("Range is invalid.");
    }

    public LinkedListNode<T> First { get; }

    public LinkedListNode<T> Terminal { get; }

    /// <summary>
    /// False for a default range, which bypasses the constructor and has two null nodes.
    /// </summary>
    public bool IsValid => First != null && Terminal != null && First != Terminal;

    public int Count
    {
        get
        {
            var count = 0;
            // Walks the nodes on each call: A, B and then the terminal give 2, and a default range
            // gives 0.
            for (var node = First; node != null && node != Terminal; node = node.Next)
                count++;
            return count;
        }
    }

    public bool Contains(T value) => Find(value) != null;

    public LinkedListNode<T>? Find(T value)
    {
        for (var node = First; node != null && node != Terminal; node = node.Next)
        {
            if (EqualityComparer<T>.Default.Equals(node.Value, value))
                return node;
        }
        return null;
    }

    public Enumerator GetEnumerator() => IsValid ? new Enumerator(this) : throw new Exception("Range is invalid.");

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks a range without allocating.</summary>
    public struct Enumerator(AppFrameworkLinkedListRange<T> range) : IEnumerator<T>
    {
        LinkedListNode<T>? next = range.First;

        public T Current { get; private set; } = default!;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // The node after the current one is already held, so a loop body may remove the
            // current node without ending the walk.
            if (next == null || next == range.Terminal)
                return false;
            (Current, next) = (next.Value, next.Next);
            return true;
        }

        public void Reset() => next = range.First;

        public readonly void Dispose() { }
    }
}
