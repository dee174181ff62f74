/*
 * Marks its ball as able to fly while it is on, and animates the take-off and landing of a flight
 * that others steer. OnMoveStart raises, enlarges and shifts the ball; OnMoveEnd restores layers
 * and sets it down on its square. The tweens run on the ball's own node, so landing and release
 * must both stop them.
 */
namespace Zephan.Board;

/// <summary>A creature with a propeller, which carries its ball to the highest free square whenever it can.</summary>
public sealed class DragonflyAttachment : AttachmentBase
{
    const int FlyingOrder = 101;
    const float LiftScale = 1.45f, LiftDrift = 0.07f, LandingSquash = 0.7f, SquashSeconds = 0.1f, ReboundSeconds = 0.08f;

    static Cooldown liftSound, landingSound;

    Rig anim = null!;
    bool isFlying;

    public override void OnInit(AttachmentData attachmentData, BallInfo attributionBall, int attachmentStateIndex)
    {
        base.OnInit(attachmentData, attributionBall, attachmentStateIndex);
        attributionBall.isCanFly = true;
    }

    /// <summary>
    /// The ball was raised along with its carrier, so both go back together.
    /// </summary>
    public override void SetNormalLayer()
    {
        base.SetNormalLayer();
        AttributionBall.ball?.SetNormalLayer();
    }

    public override void OnMoveStart(BallMoveType ballMoveType)
    {
        // A second start during a flight is ignored, or the ball would drift twice.
        if (ballMoveType != BallMoveType.Fly || isFlying || AttributionBall.ball is not { } view)
            return;
        isFlying = true;
        // One order above the ball, 102 over 101, so that the creature covers it.
        SetLayer(SortLayer.Effect, OrderFrom(FlyingOrder + 1));
        view.SetLayer(SortLayer.Effect, OrderFrom(FlyingOrder));
        anim.Play("02", loop: true);
        view.Node.ScaleTo(LiftScale, FlyingDragonFly.LiftSeconds).Eased(Ease.InOutQuad);
        // The drift changes when the ball lands, and so belongs to the rules.
        view.Node.MoveBy(Dice.Rules.InUnitDisc() * LiftDrift, FlyingDragonFly.LiftSeconds).Eased(Ease.InOutQuad);
        PlayInChorus("SFX_propeller", ref liftSound);
    }

    public override void OnMoveEnd(BallMoveType ballMoveType)
    {
        if (ballMoveType != BallMoveType.Fly)
            return;
        AttributionBall.isFall = false;
        SetNormalLayer();
        // Without a take-off seen here, or without a square to land on, the ball is not moved or
        // squashed.
        if (isFlying && AttributionBall.ball is { FilledSquare: { } square } view)
            Land(view.Node, square);
        isFlying = false;
    }

    public override void OnBallDestroy() => BreakOff();

    public override void OnRelease()
    {
        AttributionBall.isCanFly = false;
        AttributionBall.ball?.Node.KillTweens();
    }

    protected override Node BuildBody() => Ui.Rig("dragonfly", out anim);

    void Land(Node ball, Square square)
    {
        anim.Play("01.");
        // A lift still running would go on changing the scale and position set next. The ball then
        // snaps to full size on its square, shrinks to 0.7 and is back at 1 after 0.18 seconds.
        ball.KillTweens();
        (ball.Scale, ball.WorldPosition) = (Vector2.One, square.Position);
        ball.ScaleTo(LandingSquash, SquashSeconds).Eased(Ease.InQuad).Then(() => ball.ScaleTo(1, ReboundSeconds));
        PlayInChorus("SFX_propellerLand", ref landingSound);
    }
}
