/*
 * Turns type arguments, omitted names and machine references into the owner type and name that
 * IFsmManager works with. The extensions keep no state and end in the interface's own methods,
 * whose rules and exceptions therefore apply.
 */
namespace AppFramework.Fsm;

/// <summary>The other ways to name a machine, for the module and its component alike.</summary>
public static class FsmShorthands
{
    public static bool HasFsm(this IFsmManager fsms, Type ownerType, string name = "") => fsms.GetFsm(ownerType, name) != null;

    public static bool HasFsm<T>(this IFsmManager fsms, string name = "") where T : class => fsms.HasFsm(typeof(T), name);

    /// <summary>
    /// The cast holds because CreateFsm&lt;T&gt; stores an Fsm&lt;T&gt; under typeof(T).
    /// </summary>
    public static IFsm<T>? GetFsm<T>(this IFsmManager fsms, string name = "") where T : class =>
        (IFsm<T>?)fsms.GetFsm(typeof(T), name);

    public static void GetAllFsms(this IFsmManager fsms, List<FsmBase> results) => results.Refill(fsms.GetAllFsms());

    /// <summary>
    /// The empty name allows one such machine for each owner type; a second throws until the first
    /// is destroyed.
    /// </summary>
    public static IFsm<T> CreateFsm<T>(this IFsmManager fsms, T owner, params IReadOnlyList<FsmState<T>> states)
        where T : class => fsms.CreateFsm("", owner, states);

    public static bool DestroyFsm<T>(this IFsmManager fsms, string name = "") where T : class => fsms.DestroyFsm(typeof(T), name);

    public static bool DestroyFsm<T>(this IFsmManager fsms, IFsm<T> fsm) where T : class => fsms.DestroyFsm((FsmBase)fsm);

    /// <summary>
    /// Finds the machine by its owner type and name, not by reference.
    /// </summary>
    public static bool DestroyFsm(this IFsmManager fsms, FsmBase fsm) =>
        fsm == null ? throw new Exception("FSM is invalid.") : fsms.DestroyFsm(fsm.OwnerType, fsm.Name);
}
