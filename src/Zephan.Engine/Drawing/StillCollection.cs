using System.Globalization;

namespace Zephan.Engine;

/// <summary>
/// Collects the young objects in a frame that changes nothing on the screen, once they fill half of the room that the
/// program lets them take before a collection. Left to the collector, that collection comes in whichever frame
/// allocates the last of the room, and that is most often one that builds a screen or reads its pictures: it stopped
/// every thread there for two to six milliseconds, in the frame that could least spare them.
/// </summary>
sealed class StillCollection(long threshold)
{
    /// <summary>The setting that caps the room, in bytes; where the program sets none, the collector's own choice stands.</summary>
    const string BudgetSetting = "System.GC.Gen0MaxBudget";

    static readonly StillCollection Young = new(Budget() / 2);

    // The young collections counted at the last look, and the bytes allocated by then.
    int collections = -1;
    long allocatedAt;

    /// <summary>Called in a frame that changed nothing on the screen.</summary>
    public static void Collect()
    {
        if (!Young.IsDue(GC.CollectionCount(0), GC.GetTotalAllocatedBytes()))
            return;

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Young.IsDue(GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
    }

    /// <summary>
    /// Whether the young objects, given the collections counted so far and the bytes allocated, fill the threshold. A
    /// collection since the last look emptied the room: what was allocated by now is counted as if before it, which errs
    /// towards collecting later.
    /// </summary>
    internal bool IsDue(int collectionCount, long allocated)
    {
        if (threshold <= 0)
            return false;

        if (collectionCount != collections)
        {
            (collections, allocatedAt) = (collectionCount, allocated);
            return false;
        }

        return allocated - allocatedAt >= threshold;
    }

    static long Budget() => AppContext.GetData(BudgetSetting) switch
    {
        string text when long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var bytes) => bytes,
        long bytes => bytes,
        int bytes => bytes,
        _ => 0,
    };
}
