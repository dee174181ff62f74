namespace Zephan.Engine;

/// <summary>When the collector takes the young objects, for the frames that know better than it which can spare it.</summary>
public static class Collection
{
    // One asked for in a quiet frame waits no longer than this many frames for one, and is then left to the collector.
    const int QuietWait = Time.StepsPerSecond / 2;

    static int? askedAt;

    /// <summary>How many collections asked for in a quiet frame have run in one.</summary>
    internal static int RunInQuietFrames { get; private set; }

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
    /// Collects now the young objects and those that have outlived one collection, for a quiet frame after many were made
    /// to last: the collector moves what outlived one among the old here, where it finds enough of it to be worth moving,
    /// and a later collection in a busy frame need not copy it again.
    /// </summary>
    public static void AheadWithTheOlder()
    {
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        StillCollection.Look();
    }

    /// <summary>
    /// Collects the young objects now if they fill a quarter of the room that the program lets them take before a
    /// collection, or more: for a quiet frame before a few that may allocate the rest, and whose collection would then
    /// come among them. Where the program sets no such room, nothing is collected.
    /// </summary>
    public static void AheadIfQuarterFilled() => StillCollection.CollectIfQuarterFilled();

    /// <summary>
    /// Collects the young objects in the next frame that draws little, as <see cref="Ahead"/> does, once the busy frames
    /// that filled most of the room have passed but the room is not yet full: one that changes nothing on the screen, or
    /// that leaves what has changed beneath a dark veil for the next, where every second or third frame draws it again
    /// at twice or three times the cost. Where none comes within half a second, the collector is left to choose.
    /// </summary>
    public static void InAQuietFrame() => askedAt = Time.Frame;

    /// <summary>
    /// Called by the painter in a frame that draws little: runs the collection asked for, if it is still due, and says
    /// whether it ran.
    /// </summary>
    internal static bool OnQuietFrame()
    {
        if (askedAt is not { } asked)
            return false;

        askedAt = null;
        if (Time.Frame < asked || Time.Frame - asked > QuietWait)
            return false;

        Ahead();
        RunInQuietFrames++;
        return true;
    }
}
