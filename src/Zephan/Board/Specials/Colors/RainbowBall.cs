/*
 * Dyes the surrounding balls when this ball is destroyed with its effect shown, and draws a new
 * random colour for each of them. Each ball gets two timed steps, a splash and then the change
 * itself, and both are skipped if it has left the board.
 */
namespace Zephan.Board;

/// <summary>Gives each ball of the two rings around it a colour of its own, the inner ring first.</summary>
public sealed class RainbowBall : BallBase
{
    const float OuterDelay = 0.2f, SoakSeconds = 0.4f, SwellSeconds = 0.15f;

    Rig anim = null!;

    protected override Sorting RestingLayer => Protruding;

    public override void OnInit(int ballStateIndex) => anim.Idle();

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        // A ball removed without its effect dyes nothing.
        if (!showEffect)
        {
            Field.ReleaseBall(ballInfo);
            return;
        }

        Paint.DyeAroundBalls(this, Dye);
        ShowDestroyEffect(destroyByBall);
        anim.Play("active");
        Field.Later(SwellSeconds, ballInfo, Field.ReleaseBall);
    }

    protected override Node BuildBody() => Ui.Rig("rainbow", out anim);

    void Dye(BallInfo ball)
    {
        var color = Level.GetRandomBallColorInScreen();
        var delay = Level.GetSquareDistance(Level.GetSquare(Row, Col), ball.FilledSquare!) > 1 ? OuterDelay : 0;
        Paint.IfStillThere(ball, delay, () => Paint.Splash(ball.FilledSquare!.Position, color));
        // An inner ball turns at 0 + 0.4 s, an outer one at 0.2 + 0.4 = 0.6 s, just when Paint
        // fires its event.
        Paint.IfStillThere(ball, delay + SoakSeconds, () => ball.TurnPlain(color, keepsAttachment: false));
    }
}
