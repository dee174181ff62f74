/*
 * Bursts the ring of radius 1 around the bomb when it is destroyed with its effect; without the
 * effect, no blast is set off. Blast finds the balls for both the burst and the preview, so the
 * two radii here must agree.
 */
namespace Zephan.Board;

/// <summary>Takes its six neighbours with it.</summary>
public sealed class BombBall : BallBase
{
    readonly Blast blast;
    readonly ObjectShaker shaker = new() { AngleShake = 9, CycleCount = 4, CycleTime = 0.16f, ShakeBetweenTime = 2.2f };

    /// <summary>
    /// Blast needs this ball, and a field initializer can't refer to it.
    /// </summary>
    public BombBall() => blast = new(this);

    protected override Sorting RestingLayer => Protruding;

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        if (showEffect)
        {
            blast.DestroyAroundBalls(radius: 1);
            Fx.Jolt();
        }
        base.OnBallDestroy(showEffect, forceDestroy, destroyByBall);
    }

    public override List<BallInfo>? GetAffectedBallsOnActivated() => blast.Preview(radius: 1);

    protected override Node BuildBody() =>
        Ui.Group(Ui.Picture("ball_bomb"), Ui.Particles(Fx.Fuse with { Rate = 14 }).At(44, 46).Scaled(0.6f)).Having(shaker);

    protected override void OnEnabled() => shaker.OnInit();

    protected override void OnDisabled() => shaker.OnReset();
}
