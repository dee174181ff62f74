namespace Zephan.Ranks;

/// <summary>
/// The order of a leaderboard: most first, and the own row after every other of its count, so that a rival who got there
/// first keeps the place. Rows of equal count otherwise keep the order in which they came.
/// </summary>
public static class RankOrdering
{
    public static List<T> Sorted<T>(IEnumerable<T?> rows, Func<T, int> count, Func<T, bool> isSelf) where T : class
    {
        // Sorted by their places in plain arrays: sorting pairs of a row and its place would have the first board of a
        // process compile a sorter of its own as it opens.
        T[] present = [.. rows.OfType<T>()];
        var (counts, selves, order) = (new int[present.Length], new bool[present.Length], new int[present.Length]);
        for (var i = 0; i < present.Length; i++)
        {
            counts[i] = count(present[i]);
            selves[i] = isSelf(present[i]);
            order[i] = i;
        }

        Array.Sort(order, (a, b) =>
            counts[a] != counts[b] ? counts[b].CompareTo(counts[a])
            : selves[a] != selves[b] ? selves[a].CompareTo(selves[b])
            : a.CompareTo(b));
        var sorted = new List<T>(present.Length);
        foreach (var index in order)
            sorted.Add(present[index]);
        return sorted;
    }
}
