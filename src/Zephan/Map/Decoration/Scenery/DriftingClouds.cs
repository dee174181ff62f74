/*
 * Spreads seven tinted clouds evenly over a strip 500 units wider than the scene, then moves them
 * right every frame. Speed comes from each node's own scale, so 0.6 gives 8.4 units a second, and
 * no state is kept beside the nodes.
 */
namespace Zephan.Map;

/// <summary>The clouds that cross the sky of an area, the larger ones faster.</summary>
public sealed class DriftingClouds(Color tint) : Component
{
    const int Count = 7;
    const float SpeedAtFullSize = 14, Opacity = 0.85f;

    static readonly Spread Height = (610, 740), Size = (0.6f, 0.95f);
    static readonly float Way = DecorationArt.SceneSize.X + 500;

    protected override Node Build() => Ui.Group([.. Enumerable.Range(0, Count).Select(Cloud)]).Faded(Opacity);

    protected override void OnFrame()
    {
        for (var i = 0; i < Count; i++)
        {
            var cloud = Node.Children[i];
            var x = cloud.Position.X + cloud.Scale.X * SpeedAtFullSize * Time.Delta;
            // Taking off Way, instead of setting the left edge, keeps the overshoot.
            cloud.Position = cloud.Position with { X = x > Way / 2 ? x - Way : x };
        }
    }

    Node Cloud(int index) =>
        Ui.Picture("decoration_cloud").Tinted(tint).Scaled(Size.Draw()).At(Way * ((float)index / Count - 0.5f), Height.Draw());
}
