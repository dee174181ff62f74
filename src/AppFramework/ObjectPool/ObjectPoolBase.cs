/*
 * Keeps each entry in two maps, by name for handing out and by target for giving back, which Add
 * fills and Drop empties together. A subclass registers through Add and spawns through Take, while
 * callers return an object by its target through Unspawn. Registering, returning, a changed limit
 * and the timer in Update can each start a release pass, which drops the longest idle entries
 * first. Nothing here takes a lock.
 */
using System.Runtime.CompilerServices;

namespace AppFramework.ObjectPool;

/// <summary>The entries of an object pool, whatever their class, and the rules by which unused ones are released.</summary>
public abstract class ObjectPoolBase(string? name)
{
    /// <summary>
    /// One name can stand for several entries, and FirstFree picks among them.
    /// </summary>
    readonly AppFrameworkMultiDictionary<string, ObjectBase> byName = new();
    readonly Dictionary<object, ObjectBase> byTarget = [];
    /// <summary>
    /// Seconds of real time since the last release pass. Any pass resets it, not only the timed
    /// one.
    /// </summary>
    float autoReleaseTime;

    public string Name { get; } = name ?? "";

    public string FullName => new TypeNamePair(ObjectType, Name).ToString();

    public abstract Type ObjectType { get; }

    public int Count => byTarget.Count;

    public int CanReleaseCount => byTarget.Values.Count(entry => entry.CanRelease);

    public float AutoReleaseInterval { get; set; }

    public int Capacity
    {
        get;
        set => SetLimit(ref field, value);
    }

    public float ExpireTime
    {
        get;
        set => SetLimit(ref field, value);
    }

    public bool CanSpawn(string name) => FirstFree(name) != null;

    public void Unspawn(object target)
    {
        var entry = EntryOf(target);
        if (!entry.IsInUse)
            throw new AppFrameworkException($"Object '{entry.Name}' spawn count is less than 0.");

        // The hook runs while the entry still counts as in use, so a spawn made from inside it
        // cannot hand out the same entry.
        entry.OnUnspawn();
        (entry.IsInUse, entry.LastUseTime) = (false, Clock.UtcNow);
        ReleaseIfOverCapacity();
    }

    public void SetLocked(object target, bool locked) => EntryOf(target).Locked = locked;

    /// <summary>
    /// The difference may be negative: 5 entries with a capacity of 8 give -3, and then only
    /// expired entries go.
    /// </summary>
    public void Release() => Release(Count - Capacity);

    public void Release(int toReleaseCount)
    {
        autoReleaseTime = 0;
        var now = Clock.UtcNow;
        // The count is met first, whatever the age, and after that only expired entries go. With a
        // count of 1, an ExpireTime of 60 and entries idle for 90, 70 and 10 seconds, the first
        // goes by count, the second by age, and the third ends the loop. Stopping there is right
        // because the oldest comes first.
        while (OldestUnused() is { } entry && (toReleaseCount-- > 0 || (now - entry.LastUseTime).TotalSeconds >= ExpireTime))
            Drop(entry, isShutdown: false);
    }

    public void ReleaseAllUnused() => Release(Count);

    public ObjectInfo[] GetAllObjectInfos() =>
        [.. byTarget.Values.Select(entry => new ObjectInfo(entry.Name, entry.Locked, entry.LastUseTime, entry.IsInUse ? 1 : 0))];

    internal void Update(float realElapseSeconds)
    {
        autoReleaseTime += realElapseSeconds;
        if (autoReleaseTime >= AutoReleaseInterval)
            Release();
    }

    internal void Shutdown()
    {
        // Looks up the first entry afresh each time, because Drop changes the map. Locked and used
        // entries go too.
        while (byTarget.Values.FirstOrDefault() is { } entry)
            Drop(entry, isShutdown: true);
    }

    private protected void Add(ObjectBase entry, bool spawned)
    {
        // A target can be registered once. A duplicate is logged and leaves both maps as they
        // were.
        if (!byTarget.TryAdd(entry.Target, entry))
        {
            Log.Error("ObjectPoolManager.Register() - Obj {0} has already Registered", entry.Name);
            return;
        }

        byName.Add(entry.Name, entry);
        // Comes before the capacity check, so that the check already sees the new entry as in use.
        if (spawned)
            Use(entry);
        ReleaseIfOverCapacity();
    }

    private protected ObjectBase? Take(string name) => FirstFree(name) is { } entry ? Use(entry) : null;

    static ObjectBase Use(ObjectBase entry)
    {
        (entry.IsInUse, entry.LastUseTime) = (true, Clock.UtcNow);
        entry.OnSpawn();
        return entry;
    }

    /// <summary>
    /// The compiler fills in the name of the calling property, so a negative capacity reports
    /// "Capacity is invalid." Setting the present value again starts no release pass.
    /// </summary>
    void SetLimit<TLimit>(ref TLimit limit, TLimit value, [CallerMemberName] string what = "")
        where TLimit : INumber<TLimit>
    {
        if (value < TLimit.Zero)
            throw new AppFrameworkException($"{what} is invalid.");
        if (value == limit)
            return;
        limit = value;
        Release();
    }

    void ReleaseIfOverCapacity()
    {
        if (Count > Capacity)
            Release();
    }

    ObjectBase EntryOf(object target) =>
        byTarget.GetValueOrDefault(target ?? throw new AppFrameworkException("Target is invalid."))
        ?? throw new AppFrameworkException(
            $"Can not find target in object pool, target type is '{target.GetType().FullName}', target value is '{target}'.");

    ObjectBase? FirstFree(string name)
    {
        if (!byName.TryGetValue(name ?? throw new AppFrameworkException("Name is invalid."), out var entries))
            return null;

        foreach (var entry in entries)
        {
            if (!entry.IsInUse && !entry.IsLost)
                return entry;
        }
        return null;
    }

    ObjectBase? OldestUnused()
    {
        ObjectBase? oldest = null;
        foreach (var entry in byTarget.Values)
        {
            if (entry.CanRelease && (oldest == null || entry.LastUseTime < oldest.LastUseTime))
                oldest = entry;
        }
        return oldest;
    }

    /// <summary>
    /// The maps are cleaned first, since they need the entry's name and target, and the reference
    /// pool comes last, since it clears the entry for reuse.
    /// </summary>
    void Drop(ObjectBase entry, bool isShutdown)
    {
        byName.Remove(entry.Name, entry);
        byTarget.Remove(entry.Target);
        entry.Release(isShutdown);
        ReferencePool.Release(entry);
    }
}
