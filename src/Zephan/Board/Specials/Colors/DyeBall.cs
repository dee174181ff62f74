/*
 * Dyes the surrounding balls in one shared colour when this ball is destroyed with its effect
 * shown. Paint picks the balls and marks them as changing; the callback here throws a streak at
 * each and recolours it once the streak's time is up.
 */
namespace Zephan.Board;

/// <summary>The windmill, which flings one colour over the two rings around it.</summary>
public sealed class DyeBall : BallBase
{
    const float DegreesPerSecond = -90, DyeDelay = 0.5f;

    protected override Sorting RestingLayer => Protruding;

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        if (showEffect)
            DyeAroundBalls(Level.GetRandomBallColorInScreen());
        base.OnBallDestroy(showEffect, forceDestroy, destroyByBall);
    }

    protected override Node BuildBody() =>
        Ui.Group(Ui.Picture("windmill_disc"), Ui.Picture("windmill").Having(new Spin(DegreesPerSecond)));

    void DyeAroundBalls(BallColor color) => Paint.DyeAroundBalls(this, ball =>
    {
        Paint.Streak(Node.WorldPosition, ball.FilledSquare!.Position, color, DyeDelay);
        // The change comes at 0.5 s, before Paint fires its event at 0.6 s; a longer delay would
        // recolour balls after that.
        Paint.IfStillThere(ball, DyeDelay, () =>
            ball.TurnPlain(color, keepsAttachment: false, dyed => Paint.Splash(dyed.ball!.Node.WorldPosition, color)));
    });
}
