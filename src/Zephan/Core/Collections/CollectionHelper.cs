using System.Collections;

namespace Zephan.Core;

/// <summary>Forgiving reads and writes of lists, arrays and queues.</summary>
public static partial class CollectionHelper
{
    /// <summary>Takes every element that is not null out of a list that other threads may be filling.</summary>
    public static List<T> Load<T>(this List<T> list)
    {
        lock (((ICollection)list).SyncRoot)
        {
            var taken = list.Filter();
            list.Clear();
            return taken;
        }
    }

    public static List<T> Filter<T>(this List<T> list)
    {
        lock (((ICollection)list).SyncRoot)
            return list.FindAll(item => item is not null);
    }

    /// <summary>Refills the list with <paramref name="maxSlot"/> default values.</summary>
    public static List<T> Initialize<T>(this List<T> list, int maxSlot)
    {
        list.Clear();
        list.PadTo(maxSlot, default!);
        return list;
    }

    /// <summary>Puts <paramref name="data"/> in place of the first match, or else at the end.</summary>
    public static List<T> Merge<T>(this List<T> list, T data, Predicate<T> prec)
    {
        var index = list.FindIndex(prec);
        if (index < 0)
            list.Add(data);
        else
            list[index] = data;
        return list;
    }

    public static bool Has<T>(this List<T> list, Predicate<T> pred) => list.Exists(pred);

    public static void Renew<T>(this List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    public static T? Get<T>(this IReadOnlyList<T>? list, int index) =>
        list is not null && index >= 0 && index < list.Count ? list[index] : default;

    /// <summary>Writes a slot, growing the list to reach it. A unique value leaves the slot that it had before.</summary>
    public static void Set<T>(this List<T> list, int index, T value, T defaultValue, bool isUnique = false)
    {
        if (isUnique && list.IndexOf(value) is >= 0 and var previous)
            list[previous] = defaultValue;
        if (index < 0)
            return;
        list.PadTo(index + 1, defaultValue);
        list[index] = value;
    }

    /// <summary>A copy of as much of the range as the list has.</summary>
    public static List<T> TryGetRange<T>(this List<T> list, int index, int count)
    {
        index = Math.Min(index, list.Count);
        return list.GetRange(index, Math.Min(count, list.Count - index));
    }

    public static void Enqueue<T>(this Queue<T> queue, T item, int maxSize)
    {
        queue.Enqueue(item);
        if (queue.Count > maxSize)
            queue.Dequeue();
    }

    static void PadTo<T>(this List<T> list, int count, T filler)
    {
        while (list.Count < count)
            list.Add(filler);
    }
}
