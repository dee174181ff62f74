namespace Zephan.LevelUI;

/// <summary>The top of a level, with its goal and the pause button.</summary>
public sealed class GameTopUIManager() : SlidingGroup(
    new Slide(Rest: new(0, -960), Swing: new(0, -960), Away: new(0, -460)) { Edge = Anchor.Top, StaysActive = true })
{
    public override string GroupName => UIGroups.Top;
}
