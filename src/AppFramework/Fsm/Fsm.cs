/*
 * Runs one state machine for one owner: Create takes an instance from the reference pool and
 * initialises its states, Start enters the first, and Update ticks the current one until
 * ChangeState replaces it. States are keyed by their exact class, so a machine holds one instance
 * of each. Shutdown hands the instance back to the pool, and Clear ends the states and empties the
 * fields for the next use.
 */
namespace AppFramework.Fsm;

/// <summary>A pooled state machine.</summary>
sealed class Fsm<T> : FsmBase, IReference, IFsm<T> where T : class
{
    readonly Dictionary<Type, FsmState<T>> states = [];
    readonly Dictionary<string, object?> datas = [];
    float currentStateTime;

    public T Owner { get; private set; } = null!;

    public FsmState<T>? CurrentState { get; private set; }

    public override Type OwnerType => typeof(T);

    public override int FsmStateCount => states.Count;

    public override bool IsRunning => CurrentState != null;

    /// <summary>
    /// Owner doubles as the sign of life: Create refuses a null owner and Clear sets it to null.
    /// </summary>
    public override bool IsDestroyed => Owner == null;

    public override string? CurrentStateName => CurrentState?.GetType().FullName;

    public override float CurrentStateTime => currentStateTime;

    public static Fsm<T> Create(string? name, T owner, IReadOnlyList<FsmState<T>> states)
    {
        if (owner == null)
            throw new Exception("FSM owner is invalid.");
        if (states is null or [] || states.Contains(null))
            throw new Exception("FSM states is invalid.");

        var fsm = ReferencePool.Acquire<Fsm<T>>();
        (fsm.Name, fsm.Owner) = (name ?? "", owner);
        foreach (var state in states)
        {
            if (!fsm.states.TryAdd(state.GetType(), state))
                throw new Exception($"FSM '{fsm.FullName}' state '{state.GetType().FullName}' is already exist.");
            // Name and Owner are already set here, but GetState finds only this state and those
            // before it in the list.
            state.OnInit(fsm);
        }
        return fsm;
    }

    public void Start(Type stateType)
    {
        if (IsRunning)
            throw new Exception("FSM is running, can not start again.");
        Enter(GetState(stateType)
            ?? throw new Exception($"FSM '{FullName}' can not start state '{stateType.FullName}' which is not exist."));
    }

    public void ChangeState(Type stateType)
    {
        var current = CurrentState ?? throw new Exception("Current state is invalid.");
        // Looked up before the current state is left, so an unknown type throws while the machine
        // stays in its old state.
        var next = GetState(stateType)
            ?? throw new Exception($"FSM '{FullName}' can not change state to '{stateType.FullName}' which is not exist.");
        current.OnLeave(this, isShutdown: false);
        Enter(next);
    }

    /// <summary>
    /// Matches the exact class: asking for a base class of a registered state gives null, while a
    /// type that is no FsmState&lt;T&gt; throws.
    /// </summary>
    public FsmState<T>? GetState(Type stateType) =>
        stateType == null ? throw new Exception("State type is invalid.")
        : stateType.IsAssignableTo(typeof(FsmState<T>)) ? states.GetValueOrDefault(stateType)
        : throw new Exception($"State type '{stateType.FullName}' is invalid.");

    public FsmState<T>[] GetAllStates() => [.. states.Values];

    public void GetAllStates(List<FsmState<T>> results) => results.Refill(states.Values);

    public bool HasData(string name) => datas.ContainsKey(Required(name));

    /// <summary>
    /// Null means either an unknown name or a stored null; HasData tells the two apart.
    /// </summary>
    public object? GetData(string name) => datas.GetValueOrDefault(Required(name));

    public void SetData(string name, object? data) => datas[Required(name)] = data;

    public bool RemoveData(string name) => datas.Remove(Required(name));

    public void Clear()
    {
        // The callbacks run before anything is emptied, so states can still read Owner and the
        // data. A machine that was never started skips OnLeave but still gets OnDestroy.
        CurrentState?.OnLeave(this, isShutdown: true);
        foreach (var state in states.Values)
            state.OnDestroy(this);

        states.Clear();
        datas.Clear();
        (Name, Owner, CurrentState, currentStateTime) = ("", null!, null, 0);
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (CurrentState == null)
            return;
        // Added before the tick, so the first update after entering, with 0.5 elapsed, already
        // shows the state 0.5 and not 0.
        currentStateTime += elapseSeconds;
        CurrentState.OnUpate(this, elapseSeconds, realElapseSeconds);
    }

    internal override void Shutdown() => ReferencePool.Release(this);

    static string Required(string name) => string.IsNullOrEmpty(name) ? throw new Exception("Data name is invalid.") : name;

    void Enter(FsmState<T> state)
    {
        (CurrentState, currentStateTime) = (state, 0);
        // Comes last, so OnEnter sees itself as CurrentState at time 0 and may change state again
        // at once.
        state.OnEnter(this);
    }
}
