namespace Zephan.Ranks;

/// <summary>
/// The order of a leaderboard: most first, and the own row after every other of its count, so that a rival who got there
/// first keeps the place. Rows of equal count otherwise keep the order in which they came.
/// </summary>
public static class RankOrdering
{
    public static List<T> Sorted<T>(IEnumerable<T?> rows, Func<T, int> count, Func<T, bool> isSelf) where T : class =>
        [.. rows.OfType<T>().Select((row, index) => (row, index))
            .OrderByDescending(entry => count(entry.row))
            .ThenBy(entry => isSelf(entry.row) ? 1 : 0)
            .ThenBy(entry => entry.index)
            .Select(entry => entry.row)];
}
