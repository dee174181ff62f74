/*
 * Registers machines under owner type and name, and passes each frame's time on to them. CreateFsm
 * adds a machine, Update ticks it, and DestroyFsm removes it and shuts it down; Shutdown does the
 * same for those left.
 */
namespace AppFramework.Fsm;

/// <summary>The module that ticks every running state machine once per frame.</summary>
sealed class FsmManager : AppFrameworkModule, IFsmManager
{
    readonly Dictionary<TypeNamePair, FsmBase> fsms = [];
    readonly List<FsmBase> tempFsms = [];

    public override int Priority => 1;

    public int Count => fsms.Count;

    public FsmBase? GetFsm(Type ownerType, string name = "") => fsms.GetValueOrDefault(KeyOf(ownerType, name));

    public FsmBase[] GetAllFsms() => [.. fsms.Values];

    public IFsm<T> CreateFsm<T>(string name, T owner, params IReadOnlyList<FsmState<T>> states) where T : class
    {
        var key = KeyOf(typeof(T), name);
        // Checked before Create, so a duplicate is refused before any state's OnInit has run.
        if (fsms.ContainsKey(key))
            throw new Exception($"Already exist FSM '{key}'.");

        var fsm = Fsm<T>.Create(name, owner, states);
        fsms.Add(key, fsm);
        return fsm;
    }

    public bool DestroyFsm(Type ownerType, string name = "")
    {
        // Removed before it shuts down, so callbacks no longer find the machine and a repeated
        // destroy returns false.
        if (!fsms.Remove(KeyOf(ownerType, name), out var fsm))
            return false;
        fsm.Shutdown();
        return true;
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // A copy, since a state may create or destroy machines.
        tempFsms.Refill(fsms.Values);
        foreach (var fsm in tempFsms)
        {
            // The copy may still hold a machine that an earlier one destroyed during this same
            // pass.
            if (!fsm.IsDestroyed)
                fsm.Update(elapseSeconds, realElapseSeconds);
        }
    }

    public override void Shutdown()
    {
        // The keys are copied because DestroyFsm changes the dictionary during the loop.
        foreach (var key in fsms.Keys.ToArray())
            DestroyFsm(key.Type, key.Name);
    }

    static TypeNamePair KeyOf(Type ownerType, string name) =>
        new(ownerType ?? throw new Exception("Owner type is invalid."), name);
}
