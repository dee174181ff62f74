/*
 * Clears a row or a slanting line to one side of the ball. The field currentPower holds the
 * present direction, which decides both the angle of the picture and the line that is found.
 * FindLine serves the preview as well as the real shot, for which DestroyBallsOnArrowPath staggers
 * the bursts. A ball destroyed with its effect is released only when the arrow's flight is over,
 * so OnReset has to bring the arrow back for the next use.
 */
namespace Zephan.Board;

/// <summary>Shoots its arrow through the balls that it points at. At every turn on screen it swings to the other side.</summary>
public sealed class ArrowBall(BallPower power) : BallBase
{
    const float TurnDelay = 0.2f, SecondsPerSquare = 0.03f;
    const float FlightLength = 1440, FlightSeconds = 0.8f, EffectWait = 0.4f;
    const int PreloadedEffects = 2;

    /// <summary>An angle of 0 points up.</summary>
    static readonly Dictionary<BallPower, (int Index, float Angle, BallPower Mirror)> Directions = new()
    {
        [BallPower.Arrow_TopLeft] = (BallIndexes.ArrowTopLeft, 30, BallPower.Arrow_TopRight),
        [BallPower.Arrow_TopRight] = (BallIndexes.ArrowTopRight, -30, BallPower.Arrow_TopLeft),
        [BallPower.Arrow_Left] = (BallIndexes.ArrowLeft, 90, BallPower.Arrow_Right),
        [BallPower.Arrow_Right] = (BallIndexes.ArrowRight, -90, BallPower.Arrow_Left),
    };

    /// <summary>
    /// One list for all calls of FindLine: a result holds only until the next call.
    /// </summary>
    readonly List<BallInfo> line = [];
    Rig arrow = null!;
    Node cover = null!, coverGlow = null!, shineEffect = null!;
    BallPower currentPower;

    protected override Sorting RestingLayer => Protruding;

    Square OwnSquare => Level.GetSquare(Row, Col);

    public override void OnInit(int ballStateIndex)
    {
        // Goes back to the direction given at construction, since a reused ball may have swung to
        // the other side.
        SetArrowBallDirection(power);
        arrow.Idle();
        if (!BoardPools.Arrows.IsOpen)
            BoardPools.Arrows.Preload(ballData.DestroyEffectKey, PreloadedEffects);
    }

    public override void OnReset()
    {
        arrow.Node.KillTweens();
        (arrow.Node.Position, cover.Active, coverGlow.Active, shineEffect.Active) = (default, true, false, false);
        base.OnReset();
    }

    public override void OnNewTurnBegin()
    {
        if (CheckIsVisible(coverInclude: false))
            StartRoutine(ShowArrowDirectionChangeAnim());
    }

    public override void OnDestroyBy(BallInfo shot) => this.TakeAlong(shot);

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        // A swing still waiting out its delay is cancelled, so the shot goes where the arrow
        // points now.
        StopHitAnim();
        StopRoutines();
        if (!showEffect)
        {
            Field.ReleaseBall(ballInfo);
            return;
        }

        // Turns an angle from up into one from the x axis: the top left arrow gets 30 + 90 = 120,
        // the right arrow -90 + 90 = 0.
        var heading = arrow.Node.Rotation + 90;
        SetLayer(Airborne);
        cover.Active = false;
        arrow.Play("active");
        arrow.Node.MoveBy(Maths.Heading(heading) * FlightLength, FlightSeconds);
        Field.ShowDestroyEffect(
            ballData.DestroyEffectKey, ballData.DestroySoundKey, Node.WorldPosition, heading, EffectWait, destroyByBall, BoardPools.Arrows);
        DestroyBallsOnArrowPath();
        GameManager.Sound.PlayAudio("SFX_arrow");
        Field.Later(FlightSeconds, ballInfo, Field.ReleaseBall);
    }

    public override List<BallInfo>? GetAffectedBallsOnActivated() => ballInfo.isSilenced ? null : FindLine();

    protected override Node BuildBody() => Ui.Group(
        Ui.Picture("ball_arrow_boss").As(out cover),
        Ui.Rig("arrow", out arrow).Turned(Directions[power].Angle),
        Fx.Flash(Fx.Gold, size: 170).Hidden().As(out coverGlow),
        Fx.Glint(Fx.Pale).Hidden().As(out shineEffect));

    void SetArrowBallDirection(BallPower direction) => arrow.Node.Rotation = Directions[currentPower = direction].Angle;

    IEnumerator<Wait> ShowArrowDirectionChangeAnim()
    {
        coverGlow.Replay();
        yield return Wait.Seconds(TurnDelay);

        // Must come before the index is read, which belongs to the new direction: Arrow_Left at 90
        // becomes Arrow_Right at -90.
        SetArrowBallDirection(Directions[currentPower].Mirror);
        ballInfo.ballIndex = Directions[currentPower].Index;
        arrow.Play("turn");
        arrow.Queue("idle", loop: true);
        shineEffect.Replay();
    }

    /// <summary>The balls in the arrow's way, and last its own.</summary>
    List<BallInfo> FindLine()
    {
        if (currentPower is BallPower.Arrow_TopLeft or BallPower.Arrow_TopRight)
        {
            var slope = currentPower == BallPower.Arrow_TopLeft ? SlopeDirection.Top_Left : SlopeDirection.Top_Right;
            Level.GetSlopeBallsList(OwnSquare, slope, line);
        }
        else
        {
            var side = currentPower == BallPower.Arrow_Left ? -1 : 1;
            // Backwards, so that RemoveAt shifts no entry that is still to be checked. In the
            // arrow's own column the sign is 0, which matches neither side, so its own ball is
            // added separately below.
            for (var i = Level.GetRowBallsList(Row, line).Count - 1; i >= 0; i--)
            {
                if (Math.Sign(line[i].col - Col) != side)
                    line.RemoveAt(i);
            }
        }

        line.Add(ballInfo);
        return line;
    }

    void DestroyBallsOnArrowPath()
    {
        foreach (var ball in FindLine())
        {
            // The bursts follow the arrow outwards: a ball 1 square away waits (1 - 1) * 0.03 = 0
            // seconds, one 4 squares away 0.09.
            if (ball is { IsAvailable: true, FilledSquare: { } square })
                ball.delayDestroyTime = (Level.GetSquareDistance(OwnSquare, square) - 1) * SecondsPerSquare;
        }

        Field.hitSquare = OwnSquare;
        Field.DestroyBall(line);
    }
}
