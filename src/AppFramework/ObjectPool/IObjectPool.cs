namespace AppFramework.ObjectPool;

/// <summary>Hands out free entries by name, takes them back, and releases those that are old or too many.</summary>
public interface IObjectPool<T> where T : ObjectBase
{
    string Name { get; }

    string FullName { get; }

    Type ObjectType { get; }

    int Count { get; }

    /// <summary>The number of entries that are neither in use nor locked.</summary>
    int CanReleaseCount { get; }

    /// <summary>Seconds of real time between the pool's own calls of <see cref="Release()"/>.</summary>
    float AutoReleaseInterval { get; set; }

    int Capacity { get; set; }

    /// <summary>Seconds for which an entry may stay unused.</summary>
    float ExpireTime { get; set; }

    void Register(T obj, bool spawned);

    bool CanSpawn(string name);

    /// <summary>The first free entry of that name, if there is one.</summary>
    T? Spawn(string name);

    void Unspawn(T obj);

    void Unspawn(object target);

    void SetLocked(object target, bool locked);

    /// <summary>Releases the expired entries, and the oldest unused ones beyond the capacity.</summary>
    void Release();

    /// <summary>Releases the expired entries, and more of the oldest unused ones until that many are gone.</summary>
    void Release(int toReleaseCount);

    void ReleaseAllUnused();
}
