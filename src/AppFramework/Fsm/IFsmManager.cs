namespace AppFramework.Fsm;

/// <summary>Keeps every state machine under the type of its owner and a name. See also <see cref="FsmShorthands"/>.</summary>
public interface IFsmManager
{
    int Count { get; }

    FsmBase? GetFsm(Type ownerType, string name = "");

    FsmBase[] GetAllFsms();

    /// <summary>Initialises the states in the order given. The machine runs once it is started.</summary>
    IFsm<T> CreateFsm<T>(string name, T owner, params IReadOnlyList<FsmState<T>> states) where T : class;

    /// <returns>Whether there was such a machine.</returns>
    bool DestroyFsm(Type ownerType, string name = "");
}
