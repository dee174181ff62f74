namespace Zephan.Level;

/// <summary>
/// Settles the board: lets balls burst and fall and moves the camera after the lowest one, again and again, until a whole
/// pass destroys nothing.
/// </summary>
public class CameraMoveState : GameStateBase
{
    const float ShortestMove = 0.01f;
    const float HurriedPace = 3, BriskPace = 1.6f;
    const float DelayedMatchSeconds = 0.1f;

    /// <summary>Once the fairy has climbed to this row, the camera rises to show her goal.</summary>
    const int FairyNearTopRow = 5;

    const float FairyGoalCameraY = 0.35f;

    CameraPan? pan;
    bool isPlanned, waitFrame;

    static float Pace => Level.SpeedUp ? HurriedPace : GameManager.DataNode.GetData("gameplay_speedup", false) ? BriskPace : 1;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        ListenForTurnback();
        ListenForBallDestroy();
        ListenForGameOver();
        if (Field.NeedDestroyBallsCount > 0)
            isBallDestroy = true;
        else
            GameManager.Scene.IsMainCameraMove = DropBallsAndPlan();
        Field.deferredDetectFallBalls = false;
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (LeaveIfInterrupted(fsm) || WaitsForBursts() || !CheckDelayedMatches() || WaitsForBursts())
            return;

        if (!isPlanned)
        {
            GameManager.Scene.IsMainCameraMove = DropBallsAndPlan();
        }
        else if (pan is { IsFinished: false })
        {
            pan.Advance(elapseSeconds * Pace);
        }
        else if (waitFrame || isBallDestroy)
        {
            waitFrame = isBallDestroy = false;
            DropBallsAndPlan();
        }
        else if (Level.CheckGameWin())
        {
            Win(fsm);
        }
        else
        {
            CorrectLauncherColors(fsm);
            EndTurn(fsm);
        }
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        (pan, isPlanned, waitFrame) = (null, false, false);
        Level.SpeedUp = false;
        if (!isShutdown)
            Field.PlayingEffectsCount = 0;
        GameManager.Scene.IsMainCameraMove = false;
        base.OnLeave(fsm, isShutdown);
    }

    /// <summary>Runs the matches that were held back; false while one of their balls is still changing colour.</summary>
    protected static bool CheckDelayedMatches()
    {
        var balls = Field.delayCheckMatchBalls;
        if (balls.Exists(static ball => ball.IsAvailable && ball.isChanging))
            return false;

        for (var i = 0; i < balls.Count; i++)
            if (balls[i] is { IsAvailable: true, FilledSquare: { } square, Color: not BallColor.NONE and var color })
                Field.CheckVisibleMatchBalls(square, color, 3, DelayedMatchSeconds);
        balls.Clear();
        return true;
    }

    /// <summary>Balls that went while the launcher was loaded may have been the last of a colour that it holds.</summary>
    protected static void CorrectLauncherColors(IFsm<GameBase> fsm)
    {
        if (fsm.GetData<string>(LevelKeys.LastState) is not (nameof(GamePlayingState) or nameof(NewTurnState)))
            return;

        try
        {
            Level.RefreshBallColorsInGame();
            Hud.Launcher?.CorrectShootBallColor();
        }
        catch (Exception exception)
        {
            Log.Error("Flying elf correct color error.{0}", exception.Message);
        }
    }

    bool WaitsForBursts()
    {
        var bursting = Field.NeedDestroyBallsCount > 0;
        waitFrame |= bursting;
        return bursting;
    }

    bool DropBallsAndPlan()
    {
        Field.DetectNeedFallBalls();
        return CameraMoveProcess();
    }

    /// <summary>Plans the camera's move and says whether there is one.</summary>
    bool CameraMoveProcess()
    {
        (pan, isPlanned) = (null, true);
        if (Level.CheckGameWin())
            return false;

        if (Level.GetLowestBall()?.ball is not { } lowest)
        {
            Log.Warning("lowestBall is invalid");
            return false;
        }

        var offset = Level.TargetType == LevelTargetType.Flee && Field.fairy?.FilledSquare?.Row <= FairyNearTopRow
            ? FairyGoalCameraY - Camera.Position.Y
            : CameraRule.Offset(lowest.Node.WorldPosition.Y, Camera.Position.Y);
        var distance = MathF.Abs(offset);
        if (distance <= ShortestMove)
            return false;

        // Short moves take relatively longer, so that they do not look like a jolt.
        var seconds = MathF.Pow(distance, distance < 1 ? 0.4f : 0.7f);
        pan = new CameraPan(offset, seconds, seconds > 1 ? Ease.InOutQuad : Ease.InOutSine);
        return true;
    }
}
