namespace AppFramework.ObjectPool;

/// <summary>An entry of an object pool: one reusable target and the knowledge of how to dispose of it.</summary>
public abstract class ObjectBase : IReference
{
    /// <summary>Entries of one name can stand in for each other.</summary>
    public string Name { get; private set; } = "";

    public object Target { get; private set; } = null!;

    /// <summary>A locked entry is never released.</summary>
    public bool Locked { get; set; }

    public DateTime LastUseTime { get; set; }

    internal bool IsInUse { get; set; }

    /// <summary>Something other than the pool has destroyed the target, such as a change of scene.</summary>
    internal bool IsLost => Target is Node { IsDestroyed: true };

    internal bool CanRelease => IsLost || (!IsInUse && !Locked);

    public void Initialize(string? name, object target, bool locked = false)
    {
        Target = target ?? throw new AppFrameworkException($"Target '{name}' is invalid.");
        (Name, Locked, LastUseTime) = (name ?? "", locked, Clock.UtcNow);
    }

    public virtual void Clear() => (Name, Target, Locked, IsInUse) = ("", null!, false, false);

    public virtual void OnSpawn() { }

    public virtual void OnUnspawn() { }

    /// <summary>Destroys the target.</summary>
    public abstract void Release(bool isShutdown);
}
