namespace AppFramework.Fsm;

/// <summary>One state of a machine whose owner is a <typeparamref name="T"/>.</summary>
public abstract class FsmState<T> where T : class
{
    /// <summary>Once, when the machine is created.</summary>
    public virtual void OnInit(IFsm<T> fsm) { }

    public virtual void OnEnter(IFsm<T> fsm) { }

    public virtual void OnUpate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds) { }

    public virtual void OnLeave(IFsm<T> fsm, bool isShutdown) { }

    /// <summary>Once, when the machine is shut down.</summary>
    public virtual void OnDestroy(IFsm<T> fsm) { }

    protected void ChangeState<TState>(IFsm<T> fsm) where TState : FsmState<T> => ChangeState(fsm, typeof(TState));

    protected void ChangeState(IFsm<T> fsm, Type stateType)
    {
        if (fsm is not Fsm<T> machine)
            Log.Error("需要切换状态的状态机为空，无法切换");
        else if (stateType == null)
            Log.Error("需要切换到的状态为空，无法切换");
        else if (!stateType.IsAssignableTo(typeof(FsmState<T>)))
            Log.Error("要切换的状态没有直接或间接实现FsmState<T>，无法切换");
        else
            machine.ChangeState(stateType);
    }
}
