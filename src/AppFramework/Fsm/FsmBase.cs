/*
 * Gives FsmManager one type through which to hold, tick and shut down machines whose owners differ
 * in type, while Fsm<T> supplies the typed behaviour.
 */
namespace AppFramework.Fsm;

/// <summary>A state machine, whatever the type of its owner.</summary>
public abstract class FsmBase
{
    public string Name { get; protected set; } = "";

    /// <summary>
    /// Built from the owner type and name, the same pair that keys the machine in FsmManager.
    /// </summary>
    public string FullName => new TypeNamePair(OwnerType, Name).ToString();

    public abstract Type OwnerType { get; }

    public abstract int FsmStateCount { get; }

    public abstract bool IsRunning { get; }

    public abstract bool IsDestroyed { get; }

    public abstract string? CurrentStateName { get; }

    public abstract float CurrentStateTime { get; }

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
