namespace Zephan.Map;

/// <summary>The lower part of the main area, with the level button.</summary>
public sealed class MapBottomUIManager() : SlidingGroup(
    new Slide(Rest: new(0, 960), Swing: new(0, 980), Away: new(0, 300)) { Edge = Anchor.Bottom })
{
    public override string GroupName => UIGroups.Bottom;
}
