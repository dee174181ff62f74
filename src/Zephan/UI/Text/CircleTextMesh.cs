namespace Zephan.UI;

/// <summary>Lays the label on its node along the top of a circle.</summary>
public sealed class CircleTextMesh(float radius = 300) : Component
{
    protected override void OnAttached() => Node.Require<Label>().ArcRadius = radius;
}
