namespace Zephan.Core;

/// <summary>Hands out the ids of the game's events. They count up from 1; the framework's own are negative.</summary>
static class EventIds
{
    static int last;

    public static int Next() => Interlocked.Increment(ref last);
}
