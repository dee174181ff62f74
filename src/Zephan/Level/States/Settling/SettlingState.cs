namespace Zephan.Level;

/// <summary>What the two states that let the board settle have in common.</summary>
public abstract class SettlingState : GameStateBase
{
    const float DelayedMatchSeconds = 0.1f;

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        Level.SpeedUp = GameManager.Scene.IsMainCameraMove = false;
        base.OnLeave(fsm, isShutdown);
    }

    /// <summary>Hands a board that has come to rest on, to the win or to the end of the turn.</summary>
    protected void Finish(IFsm<GameBase> fsm)
    {
        if (Level.CheckGameWin())
        {
            Win(fsm);
            return;
        }
        CorrectLauncherColors(fsm);
        // An undo gives the board back as it was, so no dragonfly moves after it.
        if (fsm.GetData<string>(LevelKeys.LastState) == nameof(GameTurnbackState))
            ChangeState<TurnEndState>(fsm);
        else
            EndTurn(fsm);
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
    static void CorrectLauncherColors(IFsm<GameBase> fsm)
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
}
