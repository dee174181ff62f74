/*
 * Carries one bool as the event's payload; the menu and the reward panel both send it as true.
 */
namespace Zephan.Events;

/// <summary>The dungeon's map closed.</summary>
public sealed class LavaDungeonMenuCloseEventArgs : PayloadEvent<LavaDungeonMenuCloseEventArgs, bool>
{
    public bool IsLavaDungeonMenuClosed => Payload;

    public static LavaDungeonMenuCloseEventArgs Create(bool isLavaDungeonMenuClosed) => Carrying(isLavaDungeonMenuClosed);
}
