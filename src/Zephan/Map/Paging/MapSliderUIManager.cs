namespace Zephan.Map;

/// <summary>The foot of the map, with the bar of its five areas.</summary>
public sealed class MapSliderUIManager() : SlidingGroup(
    new Slide(Rest: new(0, 960), Swing: new(0, 980), Away: new(0, 600)) { Edge = Anchor.Bottom, StaysActive = true })
{
    public override string GroupName => UIGroups.Slider;
}
