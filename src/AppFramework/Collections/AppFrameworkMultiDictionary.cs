using System.Collections;

namespace AppFramework;

/// <summary>Many values for each key, in the order in which they were added.</summary>
/// <remarks>All keys share one list, in which the values of each are followed by a terminal node of its own.</remarks>
public sealed class AppFrameworkMultiDictionary<TKey, TValue>
    : IEnumerable<KeyValuePair<TKey, AppFrameworkLinkedListRange<TValue>>>
    where TKey : notnull
{
    readonly AppFrameworkLinkedList<TValue> values = [];
    readonly Dictionary<TKey, AppFrameworkLinkedListRange<TValue>> ranges = [];

    /// <summary>The number of keys.</summary>
    public int Count => ranges.Count;

    /// <summary>An absent key gives an invalid range, which counts 0 and cannot be enumerated.</summary>
    public AppFrameworkLinkedListRange<TValue> this[TKey key] => ranges.GetValueOrDefault(key);

    public bool Contains(TKey key) => ranges.ContainsKey(key);

    public bool Contains(TKey key, TValue value) => this[key].Contains(value);

    public bool TryGetValue(TKey key, out AppFrameworkLinkedListRange<TValue> range) => ranges.TryGetValue(key, out range);

    public void Add(TKey key, TValue value)
    {
        if (ranges.TryGetValue(key, out var range))
            values.AddBefore(range.Terminal, value);
        else
            ranges[key] = new(values.AddLast(value), values.AddLast(default(TValue)!));
    }

    public bool Remove(TKey key, TValue value)
    {
        var range = this[key];
        if (range.Find(value) is not { } node)
            return false;

        if (node == range.First)
        {
            if (node.Next == range.Terminal)
                return RemoveAll(key);
            ranges[key] = new(node.Next!, range.Terminal);
        }
        values.Remove(node);
        return true;
    }

    public bool RemoveAll(TKey key)
    {
        if (!ranges.Remove(key, out var range))
            return false;

        while (range.First.Next != range.Terminal)
            values.Remove(range.First.Next!);
        values.Remove(range.First);
        values.Remove(range.Terminal);
        return true;
    }

    public void Clear()
    {
        ranges.Clear();
        values.Clear();
    }

    public Dictionary<TKey, AppFrameworkLinkedListRange<TValue>>.Enumerator GetEnumerator() => ranges.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, AppFrameworkLinkedListRange<TValue>>>
        IEnumerable<KeyValuePair<TKey, AppFrameworkLinkedListRange<TValue>>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
