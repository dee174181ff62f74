namespace Zephan.Engine;

/// <summary>When the collector takes the young objects, for the frames that know better than it which can spare it.</summary>
public static class Collection
{
    /// <summary>
    /// Collects the young objects now, in a quiet frame just before a few that allocate nearly as much as the program
    /// lets them before a collection: theirs then comes after them, once most of what they made has gone, rather than in
    /// whichever of them allocates the last of the room, with all of it still alive. So too in a quiet frame after such
    /// a few, before a busy one that would otherwise allocate the last of the room they left.
    /// </summary>
    public static void Ahead()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        StillCollection.Look();
    }

    /// <summary>
    /// Collects the young objects now if they fill a quarter of the room that the program lets them take before a
    /// collection, or more: for a quiet frame before a few that may allocate the rest, and whose collection would then
    /// come among them. Where the program sets no such room, nothing is collected.
    /// </summary>
    public static void AheadIfQuarterFilled() => StillCollection.CollectIfQuarterFilled();
}
