/*
 * Exposes the state machine module as a component by forwarding each call unchanged; the machines
 * belong to the module, and only lookup and destruction fall back to the empty name when none is
 * given.
 */
using AppFramework.Fsm;

namespace AppFramework.Runtime;

/// <inheritdoc cref="IFsmManager"/>
public sealed class FsmComponent : ModuleComponent<IFsmManager>, IFsmManager
{
    public int Count => Module.Count;

    public FsmBase? GetFsm(Type ownerType, string name = "") => Module.GetFsm(ownerType, name);

    public FsmBase[] GetAllFsms() => Module.GetAllFsms();

    public IFsm<T> CreateFsm<T>(string name, T owner, params IReadOnlyList<FsmState<T>> states) where T : class =>
        Module.CreateFsm(name, owner, states);

    public bool DestroyFsm(Type ownerType, string name = "") => Module.DestroyFsm(ownerType, name);
}
