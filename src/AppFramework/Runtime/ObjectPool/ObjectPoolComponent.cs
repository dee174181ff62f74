using AppFramework.ObjectPool;
using AppFramework.Resource;

namespace AppFramework.Runtime;

/// <summary>Reuses instances of prefabs. Those that are not in use are parked, hidden, under this component.</summary>
public sealed class ObjectPoolComponent : ModuleComponent<IObjectPoolManager>
{
    const float DefaultAutoReleaseInterval = 10, DefaultExpireTime = 10;
    const int DefaultCapacity = 50;

    public int Count => Module.Count;

    ResourceComponent Resources => field ??= GameEntry.GetComponent<ResourceComponent>()!;

    public bool HasObjectPool<T>(string name = "") where T : ObjectBase => GetObjectPool<T>(name) != null;

    public IObjectPool<T>? GetObjectPool<T>(string name = "") where T : ObjectBase => Module.GetObjectPool<T>(name);

    public ObjectPoolBase[] GetAllObjectPools() => Module.GetAllObjectPools();

    public void GetAllObjectPools(List<ObjectPoolBase> results) => results.Refill(GetAllObjectPools());

    public IObjectPool<T> CreateObjectPool<T>(float autoReleaseInterval, int capacity, float expireTime) where T : ObjectBase =>
        CreateObjectPool<T>("", autoReleaseInterval, capacity, expireTime);

    public IObjectPool<T> CreateObjectPool<T>(string name, float autoReleaseInterval, int capacity, float expireTime)
        where T : ObjectBase => Module.CreateObjectPool<T>(name, autoReleaseInterval, capacity, expireTime);

    public bool DestroyObjectPool<T>(string name = "") where T : ObjectBase => Module.DestroyObjectPool<T>(name);

    public void Release()
    {
        Log.Info("Object pool release...");
        Module.Release();
    }

    public void ReleaseAllUnused()
    {
        Log.Info("Object pool release all unused...");
        Module.ReleaseAllUnused();
    }

    /// <summary>From the pool of that name, which is created if it is missing.</summary>
    public ResourceOperationHandle<Node> Spawn<T>(
        string assetName, string poolName, Vector2 position, float rotation, Node? parent, Action<T>? completeAction)
        where T : ObjectBase, new() =>
        Spawn(assetName, PoolOf<T>(poolName, DefaultAutoReleaseInterval), position, rotation, parent, completeAction);

    /// <summary>
    /// A free instance is handed over at once, still hidden, and the handle is empty. A new one is handed over later, and
    /// not at all if it cannot be made. The position and the rotation are in the world's terms.
    /// </summary>
    public ResourceOperationHandle<Node> Spawn<T>(
        string assetName, IObjectPool<T> objectPool, Vector2 position, float rotation, Node? parent, Action<T>? completeAction)
        where T : ObjectBase, new()
    {
        if (objectPool.Spawn(assetName) is { Target: Node instance } entry)
        {
            instance.SetParent(parent ?? Stage.Scene);
            (instance.WorldPosition, instance.WorldRotation) = (position, rotation);
            completeAction?.Invoke(entry);
            return default;
        }
        return Add(objectPool, assetName, new InstantiationParameters(position, rotation, parent), spawned: true, completeAction);
    }

    public void Unspawn<T>(string poolName, Node? target) where T : ObjectBase =>
        Unspawn(GetObjectPool<T>(poolName) ?? throw new Exception($"Can not find {poolName} Object Pool"), target);

    public void Unspawn<T>(IObjectPool<T>? objectPool, Node? target) where T : ObjectBase
    {
        if (objectPool == null || target is not { IsDestroyed: false })
            return;
        target.Active = false;
        target.SetParent(Node);
        objectPool.Unspawn(target);
    }

    /// <summary>Fills a pool up to that many entries, hidden until they are spawned.</summary>
    public List<ResourceOperationHandle<Node>> PreloadObjectPool<T>(
        string poolName, string assetName, Node? parent, int preloadNum)
        where T : ObjectBase, new()
    {
        var pool = PoolOf<T>(poolName, autoReleaseInterval: preloadNum);
        pool.Capacity = Math.Max(pool.Capacity, preloadNum);

        List<ResourceOperationHandle<Node>> handles = [];
        for (var missing = preloadNum - pool.Count; missing > 0; missing--)
            handles.Add(Add(pool, assetName, new InstantiationParameters(parent), spawned: false, completeAction: null));
        return handles;
    }

    /// <summary>
    /// Makes one more entry of that asset, hidden until it is spawned and locked, so that neither its age nor the pool's
    /// capacity, which grows by one for it, ever releases it while the pool lasts.
    /// </summary>
    public ResourceOperationHandle<Node> Reserve<T>(IObjectPool<T> pool, string assetName) where T : ObjectBase, new()
    {
        pool.Capacity++;
        return Add(pool, assetName, new InstantiationParameters(Node), spawned: false, entry => pool.SetLocked(entry.Target, true));
    }

    IObjectPool<T> PoolOf<T>(string name, float autoReleaseInterval) where T : ObjectBase =>
        GetObjectPool<T>(name) ?? CreateObjectPool<T>(name, autoReleaseInterval, DefaultCapacity, DefaultExpireTime);

    ResourceOperationHandle<Node> Add<T>(
        IObjectPool<T> pool, string assetName, InstantiationParameters place, bool spawned, Action<T>? completeAction)
        where T : ObjectBase, new()
    {
        var handle = Resources.InstantiateAsync(assetName, place);
        handle.Completed += done =>
        {
            if (done.Status != ResourceOperationStatus.Succeeded)
                return;

            // One made for later waits hidden, as one given back does.
            if (!spawned)
                done.Result.Active = false;
            var entry = ReferencePool.Acquire<T>();
            entry.Initialize(assetName, done.Result);
            pool.Register(entry, spawned);
            completeAction?.Invoke(entry);
        };
        return handle;
    }
}
