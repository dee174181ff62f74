/*
 * Keeps its sign in isPlus, which decides the face, the reported power and what a hit does to the
 * move limit. OnInit sets it from the constructor's flag, and a new turn flips it if the ball is
 * visible. Destruction with effects changes the limit at once, and a spark then makes the counter
 * react.
 */
namespace Zephan.Board;

/// <summary>Gives a move or takes one, by the face that it shows. It flips at every turn on screen.</summary>
public sealed class PlusSubtractOneBall(bool startsAsPlus) : BallBase
{
    public const string LossFlash = "Effect_Bubble_MoreLess";

    const float ScatterSeconds = 0.2f, FlipSeconds = 0.3f;

    Sprite face = null!;
    Node glow = null!;
    FadingNumber lastNumber = null!;
    bool isPlus;

    public override BallPower Power => isPlus ? BallPower.PlusOneStep : BallPower.SubtractOneStep;

    public override void OnInit(int ballStateIndex) => ExchangeBallState(startsAsPlus);

    public override void OnReset()
    {
        // Stops a flip under way, which would otherwise go on changing the scale that is reset
        // next.
        face.Node.KillTweens();
        (glow.Active, lastNumber.Node.Active, face.Node.Scale) = (false, false, Vector2.One);
        base.OnReset();
    }

    public override void OnNewTurnBegin()
    {
        if (!CheckIsVisible(coverInclude: false))
            return;

        glow.Replay();
        // Must come before the exchange, since it shows the face that is being left.
        lastNumber.Show(isPlus ? "moves_plus_1" : "moves_less_1", alpha: 0.5f, rise: 58, seconds: 0.8f);
        ExchangeBallState(!isPlus);
        // Keeps the ball's data in step with its face, as the two signs have separate indexes.
        ballInfo.ballIndex = isPlus ? BallIndexes.PlusOne : BallIndexes.SubtractOne;
        face.Node.KillTweens();
        face.Node.Scaled(0, 1).ScaleTo(1, FlipSeconds).Eased(Ease.OutBack);
    }

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        if (showEffect)
            PlusOrSubtractOneStep();
        base.OnBallDestroy(showEffect, forceDestroy, destroyByBall);
    }

    protected override Node BuildBody() => Ui.Group(
        Ui.Picture(PictureOf(startsAsPlus), out face), Fx.Glint(Fx.Pale).Hidden().As(out glow), Ui.View(out lastNumber));

    static string PictureOf(bool isPlus) => isPlus ? "ball_plus_one" : "ball_minus_one";

    /// <summary>
    /// Sets the flag and the picture together, so they cannot disagree.
    /// </summary>
    void ExchangeBallState(bool toPlus) => face.Show(PictureOf(isPlus = toPlus));

    void PlusOrSubtractOneStep()
    {
        // A minus hit at 0 moves leaves the limit at 0 rather than -1.
        Level.CurrentStepLimit = Math.Max(Level.CurrentStepLimit + (isPlus ? 1 : -1), 0);
        GameManager.Sound.PlayAudio(isPlus ? "SFX_HitPlusBonus" : "SFX_HitSubtractBonus");
        if (isPlus)
        {
            MoveSpark.Send(MoveSpark.Gain, Node.WorldPosition, ScatterSeconds, order: 0, static counter =>
            {
                counter.PunchText();
                GameManager.Sound.PlayAudio("SFX_AddMoveHit");
            });
            return;
        }

        BoardPools.Effects.Show(LossFlash, Node.WorldPosition, seconds: 1, BoardPools.Overlay);
        MoveSpark.Send(MoveSpark.Loss, Node.WorldPosition, ScatterSeconds, order: 0, static counter =>
        {
            counter.PunchText();
            counter.ShowDecImage();
        });
    }
}
