namespace AppFramework;

/// <summary>A pooled piece of work that a <see cref="TaskPool{T}"/> hands to an agent.</summary>
public abstract class TaskBase : IReference
{
    public const int DefaultPriority = 0;

    public int SerialId { get; private set; }

    public string? Tag { get; private set; }

    /// <summary>A larger priority starts earlier.</summary>
    public int Priority { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Set by the agent. The pool collects the task in its next update.</summary>
    public bool Done { get; set; }

    public virtual string? Description => null;

    public void Initialize(int serialId, string? tag, int priority, object? userData) =>
        (SerialId, Tag, Priority, UserData, Done) = (serialId, tag, priority, userData, false);

    public virtual void Clear() => Initialize(0, null, DefaultPriority, null);
}
