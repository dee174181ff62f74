namespace AppFramework.ObjectPool;

/// <summary>Keeps every object pool under the class of its entries and a name.</summary>
public interface IObjectPoolManager
{
    int Count { get; }

    IObjectPool<T>? GetObjectPool<T>(string name = "") where T : ObjectBase;

    ObjectPoolBase[] GetAllObjectPools();

    IObjectPool<T> CreateObjectPool<T>(string name, float autoReleaseInterval, int capacity, float expireTime)
        where T : ObjectBase;

    /// <summary>Releases all its entries, also those in use.</summary>
    /// <returns>Whether there was such a pool.</returns>
    bool DestroyObjectPool<T>(string name = "") where T : ObjectBase;

    void Release();

    void ReleaseAllUnused();
}
