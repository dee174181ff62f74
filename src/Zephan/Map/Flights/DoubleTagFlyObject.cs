/*
 * Hops a tag onto an icon with the shared steps of EntranceFlyObject. OnInit comes before a
 * flight, as its scale sets both picture and hop: 0.3 gives 84 units in size and a hop of 33.
 */
namespace Zephan.Map;

/// <summary>The tag that jumps onto a flying icon while rewards are doubled.</summary>
public sealed class DoubleTagFlyObject : EntranceFlyObject
{
    const float FullSize = 280, Seconds = 0.2f;

    Node img = null!;
    float scale = 1;

    public void OnInit(float scale)
    {
        Node.Scaled(1).Hidden();
        // The picture takes the scale, not the body, whose own scale Appear resets to 1 and the
        // hop animates.
        img.Scaled(this.scale = scale);
    }

    public override void OnReset()
    {
        Node.Active = false;
        base.OnReset();
    }

    public void FlyDoubleTag(Vector2 startPos, Vector2 targetPos, Node? target)
    {
        Appear(startPos, 0);
        Hop(new Sequence(), new Leap(Crouch: 0.05f, Stretch: 0.05f, Seconds, HopHeight * scale), targetPos, target);
    }

    /// <summary>The same hop after a full wobble.</summary>
    public void FlyBallEnimation(Vector2 startPos, Vector2 targetPos, Node? target, float delayTime)
    {
        Appear(startPos, 0);
        Hop(Wobble(delayTime, 0.1f, 0.08f, 0.1f), new Leap(Crouch: 0.1f, Stretch: 0.08f, Seconds, HopHeight * scale), targetPos, target);
    }

    protected override Node Build() => Ui.Group(Body.With(img = Ui.Icon("map_double_tag", FullSize)));
}
