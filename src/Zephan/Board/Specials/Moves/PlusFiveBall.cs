/*
 * Shows the count kept by its base class and pays it out as moves when the ball is destroyed with
 * effects. Each countdown step swaps the number and lets the old one drift off; running out turns
 * the ball plain without paying anything. OnReset restores the parts that these steps hide, show
 * or scale.
 */
namespace Zephan.Board;

/// <summary>Gives as many moves as it shows. Left too long, it runs out and becomes a plain ball.</summary>
public sealed class PlusFiveBall() : CountingBall(freshCount: 5)
{
    const float FadeSeconds = 1, PunchSeconds = 0.5f;

    Node badge = null!, countdownEffect = null!;
    Sprite number = null!;
    FadingNumber lastNumber = null!;

    public override void OnInit(int ballStateIndex)
    {
        base.OnInit(ballStateIndex);
        number.Show(PictureOf(Count));
    }

    public override void OnReset()
    {
        number.Node.KillTweens();
        (badge.Active, countdownEffect.Active, lastNumber.Node.Active, number.Node.Scale) = (true, false, false, Vector2.One);
        base.OnReset();
    }

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        if (showEffect)
            PlusLeftStep();
        base.OnBallDestroy(showEffect, forceDestroy, destroyByBall);
    }

    protected override Node BuildBody() => Ui.Group(
        Ui.Group(Ui.Picture("ball_plus_five"), Ui.Picture(PictureOf(5), out number)).As(out badge),
        Fx.Glint(Fx.Gold).Hidden().As(out countdownEffect),
        Ui.View(out lastNumber));

    protected override void OnCountedDown()
    {
        // Count is already lowered here: on the step from 5 to 4 the 5 fades away and the 4
        // appears.
        FadeNumber(Count + 1);
        number.Show(PictureOf(Count));
        // An unfinished punch is stopped and the scale set back to 1, so that punches don't add
        // up.
        number.Node.KillTweens();
        number.Node.Scaled(1).PunchScale(new(0.3f), PunchSeconds, vibrato: 1);
    }

    protected override void OnRunOut()
    {
        // One that a dove is carrying runs out once it has landed.
        if (!IsAvailable)
            return;

        FadeNumber(Count);
        badge.Active = Colider.Enabled = false;
        // The view stays for as long as the number fades; otherwise turning plain would cut the
        // fade short.
        ballInfo.LetViewLinger(FadeSeconds);
        ballInfo.TurnPlain(Level.GetRandomBallColorInScreen(), keepsAttachment: true);
    }

    static string PictureOf(int count) => $"moves_plus_{count}";

    void FadeNumber(int count)
    {
        countdownEffect.Replay();
        lastNumber.Show(PictureOf(count), alpha: 0.3f, rise: 77, FadeSeconds);
    }

    /// <summary>The moves are there at once; the counter catches up as the sparks arrive.</summary>
    void PlusLeftStep()
    {
        // With 12 moves left and a count of 3, the limit is 15 at once, while the sparks show 13,
        // then 14, and the last passes no number. They share the captured "arrived", so the text
        // follows the order of arrival.
        var (before, gain, arrived) = (Level.CurrentStepLimit, Count, 0);
        Level.CurrentStepLimit += gain;
        GameManager.Sound.PlayAudio("SFX_HitPlusBonus");
        for (var order = 0; order < gain; order++)
        {
            MoveSpark.Send(MoveSpark.Gain, Node.WorldPosition, scatterSeconds: 0.3f, order, counter =>
            {
                counter.PunchText(++arrived < gain ? $"{before + arrived}" : null);
                GameManager.Sound.PlayAudio("SFX_AddMoveHit");
            });
        }
    }
}
