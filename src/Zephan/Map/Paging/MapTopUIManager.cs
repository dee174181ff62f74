namespace Zephan.Map;

/// <summary>The top of the map, with the player's goods.</summary>
public sealed class MapTopUIManager() : SlidingGroup(
    new Slide(Rest: new(0, -960), Swing: new(0, -1010), Away: new(0, -460)) { Edge = Anchor.Top, OutSeconds = 0.1f })
{
    public override string GroupName => UIGroups.Top;
}
