/*
 * Marks its ball as able to fly for as long as the bird is on it, and dresses the flight that
 * others start. A move of type Fly lifts bird and ball to the effect layer, and its end seats the
 * bird again. Other moves are ignored.
 */
namespace Zephan.Board;

/// <summary>
/// A bird that clasps its ball. Cut off from the top, it carries the ball to another place instead of letting it fall.
/// </summary>
public sealed class DoveAttachment : AttachmentBase
{
    const int FlyingOrder = 101;

    Rig anim = null!;
    float idleTimer;

    public override void OnInit(AttachmentData attachmentData, BallInfo attributionBall, int attachmentStateIndex)
    {
        base.OnInit(attachmentData, attributionBall, attachmentStateIndex);
        attributionBall.isCanFly = true;
        Sit();
    }

    public override void OnRelease() => AttributionBall.isCanFly = false;

    public override void OnBallDestroy() => BreakOff();

    public override void OnMoveStart(BallMoveType ballMoveType)
    {
        if (ballMoveType != BallMoveType.Fly)
            return;

        // An endless wait keeps OnFrame from playing the sitting clip in mid-air; Sit sets a
        // finite one again on landing.
        idleTimer = float.PositiveInfinity;
        SetLayer(SortLayer.Effect, OrderFrom(FlyingOrder));
        // The ball is drawn two orders above its bird, 103 over 101 as base orders.
        AttributionBall.ball?.SetLayer(SortLayer.Effect, OrderFrom(FlyingOrder + 2));
        anim.Play("flyout");
        anim.Queue("flyup", loop: true);
    }

    public override void OnMoveEnd(BallMoveType ballMoveType)
    {
        if (ballMoveType != BallMoveType.Fly)
            return;
        SetNormalLayer();
        Sit();
    }

    protected override Node BuildBody() => Ui.Rig("dove", out anim);

    protected override void OnFrame()
    {
        if ((idleTimer -= Time.Delta) <= 0)
            Sit();
    }

    void Sit()
    {
        idleTimer = Dice.Ornament.Range(4, 9);
        anim.Play("sit");
    }
}
