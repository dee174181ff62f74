namespace Zephan.Board;

/// <summary>Small steps that several special balls share.</summary>
static class SpecialBallExtensions
{
    /// <summary>Starts an effect afresh that plays whenever it is shown.</summary>
    public static void Replay(this Node effect) => (effect.Active, effect.Active) = (false, true);

    /// <summary>Loops a clip from anywhere in it, so that balls of a kind do not move in step.</summary>
    public static void Idle(this Rig rig, string clip = "idle")
    {
        rig.Play(clip, loop: true);
        rig.Seek(Dice.Ornament.Range(0, rig.LengthOf(clip)));
    }

    /// <summary>The shot that sets a ball off goes with it. An elf or a glow names the ball itself as the shot.</summary>
    public static void TakeAlong(this BallBase view, BallInfo shot)
    {
        if (shot != view.ballInfo && !shot.isDestroyed)
            BallComponent.Instance.DestroyBall(shot);
    }

    /// <summary>The ball is on the square at once, and its view follows in so many seconds.</summary>
    public static void SlideTo(this BallInfo ball, Square square, BallMoveType move, float seconds)
    {
        ball.LeaveSquare();
        ball.Occupy(square);
        if (ball.ball is not { } view)
            return;

        view.StopHitAnim();
        view.OnMoveStart(move);
        view.Node.KillTweens();
        view.Node.MoveTo(square.Position, seconds, Space.World).Then(() => view.OnMoveEnd(move));
    }

    /// <summary>Makes a plain ball of it where it hangs.</summary>
    public static void TurnPlain(this BallInfo ball, BallColor color, bool keepsAttachment, Action<BallInfo>? then = null)
    {
        // Whatever moved the old view ends with it.
        ball.curMoveType = BallMoveType.None;
        BallComponent.Instance.ReplaceBall(BallIndexes.Plain(color), keepsAttachment ? ball.attachmentIndex : 0, ball,
            ball.FilledSquare!.Position, GameCabinet.Instance.ballsRoot, then);
    }
}
