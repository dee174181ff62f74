/*
 * Clears the board, loads the stored level in OnEnter and waits in OnUpate for the load to be
 * reported. It then leaves through CameraMoveState, with flags set that steer the turn after it.
 */
namespace Zephan.Level;

/// <summary>The undo: rebuilds the level as it was when the last shot was launched.</summary>
public sealed class GameTurnbackState : GameStateBase
{
    bool loadLevelComplete;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        // Listens before loading starts, so that a load reported at once is not missed.
        Listen<LoadLevelCompleteEventArgs>(() => loadLevelComplete = true);
        ListenForGameOver();

        GameCabinet.Instance.ballsRoot.Active = false;
        DragonFlyManager.Instance.Clear();
        Level.OnReset();
        GameManager.Task.ClearAllDelayTriggerTasks();
        Level.LoadStoredLevel();
        UIComponent.Instance.OnInit();
        Level.RestoreLevelData();
        fsm.SetData(LevelKeys.IsTurnbackTurn, true);
        GameManager.Sound.PlayAudio("SFX_turnback");
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (LeaveIfInterrupted(fsm) || !loadLevelComplete)
            return;

        fsm.SetData(LevelKeys.LastState, nameof(GameTurnbackState));
        // With this false, TurnEndState chooses NewTurnState, where IsTurnbackTurn starts the
        // launcher without giving the board another turn.
        fsm.SetData(LevelKeys.NewTurnStateHasEntered, false);
        ChangeState<CameraMoveState>(fsm);
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        loadLevelComplete = false;
        GameCabinet.Instance.ballsRoot.Active = true;
        base.OnLeave(fsm, isShutdown);
    }
}
