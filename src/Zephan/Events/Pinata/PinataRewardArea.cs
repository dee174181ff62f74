/*
 * Starts all reward icons together from the pinata's position and calls back once, by a timer of
 * its own and not by the icons' sequences.
 */
namespace Zephan.Events;

/// <summary>The rewards come out of the broken pinata at once, overshoot their places a little and settle.</summary>
public sealed class PinataRewardArea : RewardArea
{
    const float Overshoot = 35, WaitAfter = 0.6f;

    Node startPos = null!;

    public override void OnShow(Action? callback)
    {
        foreach (var (i, icon) in rewardFlyObjects.Index())
        {
            var node = icon.Node;
            // Read before it is halved, as the tween has to grow back to it.
            var scale = node.Scale;
            (node.Scale, node.WorldPosition) = (scale / 2, startPos.WorldPosition);
            icon.OnShow(null);
            var final = GetRewardLocalPosition(i);
            var way = final - node.Position;
            // Normalising a zero vector gives NaN, so an icon already in place gets no overshoot.
            var dir = way.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(way);
            new Sequence()
                .Append(node.ScaleTo(scale, 0.15f))
                .Join(node.MoveTo(final + Overshoot * dir, 0.2f))
                .Append(node.MoveTo(final, 0.2f))
                .For(this);
        }

        if (callback is not null)
            Tween.After(0.4f + WaitAfter, callback).For(this);
    }

    protected override Node Build() => base.Build().With(new Node("Start").At(0, 120).As(out startPos));
}
