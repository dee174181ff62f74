namespace AppFramework.Fsm;

/// <summary>A state machine as its owner and its states see it. Each state is known by its class.</summary>
public interface IFsm<T> where T : class
{
    string Name { get; }

    string FullName { get; }

    T Owner { get; }

    int FsmStateCount { get; }

    bool IsRunning { get; }

    bool IsDestroyed { get; }

    FsmState<T>? CurrentState { get; }

    /// <summary>Seconds of game time since the current state was entered.</summary>
    float CurrentStateTime { get; }

    void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    void Start(Type stateType);

    bool HasState<TState>() where TState : FsmState<T> => HasState(typeof(TState));

    bool HasState(Type stateType) => GetState(stateType) != null;

    TState? GetState<TState>() where TState : FsmState<T> => (TState?)GetState(typeof(TState));

    FsmState<T>? GetState(Type stateType);

    FsmState<T>[] GetAllStates();

    void GetAllStates(List<FsmState<T>> results);

    bool HasData(string name);

    /// <summary>The type's default if the name holds nothing; a value of another type is an error.</summary>
    TData? GetData<TData>(string name) => GetData(name) is { } data ? (TData)data : default;

    object? GetData(string name);

    void SetData(string name, object? data);

    bool RemoveData(string name);
}
