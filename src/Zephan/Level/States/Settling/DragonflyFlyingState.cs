/*
 * Registers the dragonflies once the board is no longer busy, waits for the end of their flight
 * and then picks the next state. Balls that fell or burst meanwhile, or a flight already under way
 * on entry, send the board back to settling; otherwise the turn ends.
 */
namespace Zephan.Level;

/// <summary>Sends the dragonflies on screen up the board once it has stopped popping, and waits until all have landed.</summary>
public sealed class DragonflyFlyingState : GameStateBase
{
    bool isInitDragonfly, isFallBall, isEnterStateWithExistingDragonFlyingBall;

    static DragonFlyManager Dragonflies => DragonFlyManager.Instance;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        isInitDragonfly = isFallBall = false;
        // Read before this state registers any dragonfly, so it tells only of flights begun
        // earlier.
        isEnterStateWithExistingDragonFlyingBall = Dragonflies.AlreadyHaveFlyingDragonFly;
        ListenForTurnback();
        ListenForBallDestroy();
        ListenForGameOver();
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (LeaveIfInterrupted(fsm))
            return;
        if (!isInitDragonfly && !IsBoardBusy)
            InitDragonfly();
        // IsFlyEnd counts only after the registration, so that a manager with nothing to fly yet
        // is not taken for a finished flight.
        if (!isInitDragonfly || !Dragonflies.IsFlyEnd)
            return;
        Field.deferredDetectFallBalls = false;
        // A flee level also settles when the fairy has to move, even if no ball fell or burst.
        var mustSettle = isFallBall || isBallDestroy || isEnterStateWithExistingDragonFlyingBall
            || (Level.TargetType == LevelTargetType.Flee && Level.CheckFairyNeedMove());
        ChangeState(fsm, mustSettle ? SettlingStateType : typeof(TurnEndState));
    }

    void InitDragonfly()
    {
        isInitDragonfly = true;
        foreach (var ball in Level.AllBalls)
        {
            if (ball is not { isDestroyed: false, isRecycled: false, row: >= 0, ActiveAttachment: DragonflyAttachment dragonfly })
                continue;
            if (!ball.IsValid)
                Log.Warning("dragonFly Ball is null.Row:{0} Col:{1}", ball.row, ball.col);
            else if (ball.IsVisible)
                Dragonflies.RegisterDragonfly(dragonfly);
        }
        Dragonflies.SortDragonfly();
        // A drop can change which ball is lowest, so it is remembered for mustSettle.
        isFallBall = Field.DetectNeedFallBalls();
    }
}
