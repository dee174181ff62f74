namespace Zephan.Level;

/// <summary>Waits until all that a shot set off is over, then chooses between the next turn and running out of moves.</summary>
public sealed class TurnEndState : GameStateBase
{
    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        ListenForTurnback();
        ListenForBallDestroy();
        ListenForGameOver();
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (LeaveIfInterrupted(fsm))
            return;

        if (isBallDestroy)
        {
            Settle(fsm);
        }
        else if (Field.delayCheckMatchBalls.Count > 0)
        {
            if (!Field.delayCheckMatchBalls.Exists(static ball => ball.isChanging))
                Settle(fsm);
        }
        else if (Level.CheckTurnCanEnd())
        {
            ChooseNextState(fsm);
        }
    }

    void ChooseNextState(IFsm<GameBase> fsm)
    {
        if (!Level.CheckOutOfMove())
        {
            var hasTurnBegun = fsm.GetData<bool>(LevelKeys.NewTurnStateHasEntered);
            ChangeState(fsm, hasTurnBegun ? typeof(GamePlayingState) : typeof(NewTurnState));
        }
        else if (Level.CheckGameWin())
        {
            // The last target can be counted after the board has settled, as when a dove carries it off.
            Win(fsm);
        }
        else
        {
            Hud.Launcher?.DiscardShootBalls();
            Hud.Suspend();
            ChangeState<OutOfMoveState>(fsm);
        }
    }
}
