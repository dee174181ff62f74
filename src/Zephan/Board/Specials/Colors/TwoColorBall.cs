/*
 * Draws the ball as two halves and bursts it in the colour of the shot that hit it. OnDestroyBy
 * has to run before OnBallDestroy, which reads the key stored there.
 */
namespace Zephan.Board;

/// <summary>Matches either of its colours, and bursts in the one that took it.</summary>
public sealed class TwoColorBall(BallColor left, BallColor right) : BallBase
{
    string? destroyEffectKey;

    public override void OnReset()
    {
        destroyEffectKey = null;
        base.OnReset();
    }

    public override void OnDestroyBy(BallInfo shot)
    {
        if (shot.Color != BallColor.NONE)
            destroyEffectKey = BallBurst.KeyOf(shot.Color);
    }

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        // Without a coloured shot the key is still null, and the effect from the ball's own data
        // is used.
        var effect = destroyEffectKey ?? ballData.DestroyEffectKey;
        if (showEffect)
            Field.ShowDestroyEffect(effect, ballData.DestroySoundKey, Node.WorldPosition, destroyByBall: destroyByBall);
        Field.ReleaseBall(ballInfo);
    }

    protected override Node BuildBody() =>
        Ui.Group(Ui.Picture(OrdinaryBall.PictureOf(right, "half_right")), Ui.Picture(OrdinaryBall.PictureOf(left, "half_left")));
}
