namespace Zephan.Events;

/// <summary>Which text the dungeon's tip panel shows.</summary>
public enum LavaDungeonTextState
{
    Start = 0,
    Fail = 1,
    Clear = 2,
}
