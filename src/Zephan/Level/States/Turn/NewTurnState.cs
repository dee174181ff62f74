/*
 * Starts one of three kinds of turn in OnEnter: the level's first, one after an undo, or an
 * ordinary one. OnUpate then works through the board's tasks, starts the launcher if that was put
 * off, and waits for ShootBallReadyEventArgs. From there it goes to Settle if balls were
 * destroyed, else to GamePlayingState.
 */
namespace Zephan.Level;

/// <summary>Gives the board its turn, then waits until the launcher has its next ball.</summary>
public sealed class NewTurnState : GameStateBase
{
    bool isFinish, isDeferredLauncherStart;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        fsm.SetData(LevelKeys.NewTurnStateHasEntered, true);
        Listen<ShootBallReadyEventArgs>(() => isFinish = true);
        ListenForGameOver();
        ListenForTurnback();
        ListenForBallDestroy();

        if (fsm.GetData<bool>(LevelKeys.FirstCameraMove))
        {
            OnFirstTurnStart();
            // Both markers are cleared once used, so that the next entry is an ordinary turn.
            fsm.SetData(LevelKeys.FirstCameraMove, false);
            return;
        }

        Level.RefreshBallColorsInGame();
        if (fsm.GetData<bool>(LevelKeys.IsTurnbackTurn))
        {
            OnTurnbackTurnStart();
            fsm.SetData(LevelKeys.IsTurnbackTurn, false);
        }
        else
        {
            OnNewTurnStart();
        }
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        // An undo waits for the board's tasks, which must not run on into the rebuilt board.
        if (!isGameOver && !Field.isNewTurnTaskComplete)
        {
            Field.ProcessNewTurnTasks();
            return;
        }

        if (LeaveIfInterrupted(fsm))
            return;

        // Reached once the board's tasks are complete, so the launcher and skill panel start after
        // the board has changed. Clearing the flag keeps this to one start per turn.
        if (isDeferredLauncherStart)
        {
            isDeferredLauncherStart = false;
            Hud.Launcher?.OnNewTurnStart();
            Hud.SkillPanel?.OnNewTurnStart();
        }

        if (!isFinish)
            return;

        if (isBallDestroy)
            Settle(fsm);
        else
            ChangeState<GamePlayingState>(fsm);
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        isFinish = isDeferredLauncherStart = false;
        base.OnLeave(fsm, isShutdown);
    }

    static void OnFirstTurnStart()
    {
        Hud.Launcher?.OnFirstTurnStart();
        Field.OnFirstTurnStart();
    }

    /// <summary>
    /// Leaves out Field.OnNewTurnStart, so the board does not act a second time for the same turn.
    /// </summary>
    static void OnTurnbackTurnStart() => Hud.Launcher?.OnNewTurnStart();

    void OnNewTurnStart()
    {
        Field.OnNewTurnStart();
        isDeferredLauncherStart = true;
    }
}
