namespace Zephan.Level;

/// <summary>
/// A state of a level. Events only raise flags, which the state tests in its own update, in an order of its choosing.
/// </summary>
public abstract class GameStateBase : FsmState<GameBase>
{
    protected const float MusicFadeSeconds = 1;

    readonly List<(int EventId, EventHandler<GameEventArgs> Handler)> subscriptions = [];

    protected bool isGameOver, isTurnbackGame, isBallDestroy;

    protected static LevelComponent Level => GameManager.Level;

    protected static BallComponent Field => BallComponent.Instance;

    protected static bool HasDragonflies => Level.Has(AttachmentType.Dragonfly);

    /// <summary>Balls are still popping, or one is in the middle of its effect.</summary>
    protected static bool IsBoardBusy => Field.NeedDestroyBallsCount > 0 || Field.NeedWaitBallsCount > 0;

    protected static Type SettlingStateType =>
        Level.TargetType == LevelTargetType.Flee ? typeof(FairyMoveState) : typeof(CameraMoveState);

    public override void OnEnter(IFsm<GameBase> fsm) => Log.Info("进入游戏流程：" + GetType().FullName);

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        foreach (var (eventId, handler) in subscriptions)
            GameManager.Event.Unsubscribe(eventId, handler);
        subscriptions.Clear();
        isGameOver = isTurnbackGame = isBallDestroy = false;
        Log.Info("离开游戏流程：" + GetType().FullName);
    }

    /// <summary>Listens until the state is left.</summary>
    protected void Listen<TEvent>(Action raiseFlag) where TEvent : GameEvent<TEvent>, new()
    {
        var eventId = GameEvent<TEvent>.EventId;
        EventHandler<GameEventArgs> handler = (_, _) => raiseFlag();
        subscriptions.Add((eventId, handler));
        GameManager.Event.Subscribe(eventId, handler);
    }

    protected void ListenForGameOver() => Listen<GameOverEventArgs>(() => isGameOver = true);

    /// <summary>For a state that cannot end the level: a quit confirmed meanwhile waits for the first state that can.</summary>
    protected void CarryQuit(IFsm<GameBase> fsm) => Listen<GameOverEventArgs>(() => fsm.SetData(LevelKeys.QuitPending, true));

    protected void ListenForTurnback() => Listen<TurnbackGameStartEventArgs>(() => isTurnbackGame = true);

    protected void ListenForBallDestroy() => Listen<BallDestroyEventArgs>(() => isBallDestroy = true);

    /// <summary>Leaves the state if the player has given up or taken the shot back, and says whether it did.</summary>
    protected bool LeaveIfInterrupted(IFsm<GameBase> fsm)
    {
        if (isGameOver || fsm.GetData(LevelKeys.QuitPending) is true)
            Fail(fsm, GameFailType.Quit);
        else if (isTurnbackGame)
            ChangeState<GameTurnbackState>(fsm);
        else
            return false;
        return true;
    }

    /// <summary>Lets the board settle: balls burst and fall, and the camera or the fairy follows.</summary>
    protected void Settle(IFsm<GameBase> fsm)
    {
        fsm.SetData(LevelKeys.LastState, GetType().Name);
        ChangeState(fsm, SettlingStateType);
    }

    /// <summary>Ends the turn, after the dragonflies have flown if the level has any.</summary>
    protected void EndTurn(IFsm<GameBase> fsm) =>
        ChangeState(fsm, HasDragonflies ? typeof(DragonflyFlyingState) : typeof(TurnEndState));

    protected void Win(IFsm<GameBase> fsm)
    {
        Hud.Suspend();
        ChangeState<GameWinState>(fsm);
    }

    protected void Fail(IFsm<GameBase> fsm, GameFailType failType)
    {
        fsm.RemoveData(LevelKeys.QuitPending);
        fsm.SetData(LevelKeys.GameFailType, (int)failType);
        ChangeState<GameFailState>(fsm);
    }
}
