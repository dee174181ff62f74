using System.Globalization;

namespace Zephan.Engine;

/// <summary>
/// Collects the young objects in a frame that changes nothing on the screen, once they fill half of the room that the
/// program lets them take before a collection. Left to the collector, that collection comes in whichever frame
/// allocates the last of the room, and that is most often one that builds a screen or reads its pictures: it stopped
/// every thread there for two to six milliseconds, in the frame that could least spare them. A quiet frame before a
/// busy few may ask for the same once they fill a quarter of it.
/// </summary>
sealed class StillCollection(long threshold)
{
    /// <summary>The setting that caps the room, in bytes; where the program sets none, the collector's own choice stands.</summary>
    const string BudgetSetting = "System.GC.Gen0MaxBudget";

    static readonly StillCollection Young = new(Budget() / 2);

    /// <summary>A quarter of the room, for <see cref="Collection.AheadIfQuarterFilled"/>.</summary>
    internal static StillCollection Quarter { get; set; } = new(Budget() / 4);

    // The young collections counted at the last look, and the bytes allocated by then.
    int collections = -1;
    long allocatedAt;

    /// <summary>Called in a frame that changed nothing on the screen: says whether it collected.</summary>
    public static bool Collect() => CollectIfDue(Young);

    /// <summary>Collects where a quarter of the room is filled, for a quiet frame before a few that may fill the rest.</summary>
    public static void CollectIfQuarterFilled() => CollectIfDue(Quarter);

    /// <summary>Counts each frame where the allocations stand, so that a look in a later frame finds the room as it is.</summary>
    public static void Look()
    {
        var (count, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        Young.IsDue(count, allocated);
        Quarter.IsDue(count, allocated);
    }

    static bool CollectIfDue(StillCollection due)
    {
        if (!due.IsDue(GC.CollectionCount(0), GC.GetTotalAllocatedBytes()))
            return false;

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Look();
        return true;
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
