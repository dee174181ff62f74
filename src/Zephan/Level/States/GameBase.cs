namespace Zephan.Level;

/// <summary>One attempt at a level: the owner of the level's state machine.</summary>
public abstract class GameBase
{
    protected IFsm<GameBase>? gameFsm;

    public abstract GameMode GameMode { get; }

    public FsmState<GameBase>? CurrentState => gameFsm?.CurrentState;

    public virtual void Initialize() { }

    public virtual void Shutdown()
    {
        if (gameFsm is null)
            return;

        GameManager.Fsm.DestroyFsm<GameBase>();
        gameFsm = null;
    }

    /// <summary>The machine is not ticked from here: the state-machine module does that.</summary>
    public virtual void Update(float elapseSeconds, float realElapseSeconds) { }
}
