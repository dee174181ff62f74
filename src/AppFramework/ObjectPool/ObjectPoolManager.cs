/*
 * Keeps one pool for each pair of entry class and name. CreateObjectPool adds a pool,
 * DestroyObjectPool shuts it down, and Update passes real time on to each pool for its timed
 * release. Whatever acts on all pools walks a copy, so that pools may come and go on the way. The
 * nested ObjectPool adds only typed access and null checks to ObjectPoolBase.
 */
namespace AppFramework.ObjectPool;

/// <summary>The module that owns the object pools and lets their time pass.</summary>
sealed class ObjectPoolManager : AppFrameworkModule, IObjectPoolManager
{
    readonly Dictionary<TypeNamePair, ObjectPoolBase> pools = [];
    readonly List<ObjectPoolBase> updating = [];

    public override int Priority => 6;

    public int Count => pools.Count;

    /// <summary>
    /// The cast holds because the key contains typeof(T) and pools are added only by
    /// CreateObjectPool.
    /// </summary>
    public IObjectPool<T>? GetObjectPool<T>(string name = "") where T : ObjectBase =>
        (IObjectPool<T>?)pools.GetValueOrDefault(new TypeNamePair(typeof(T), name));

    public ObjectPoolBase[] GetAllObjectPools() => [.. pools.Values];

    public IObjectPool<T> CreateObjectPool<T>(string name, float autoReleaseInterval, int capacity, float expireTime)
        where T : ObjectBase
    {
        var key = new TypeNamePair(typeof(T), name);
        // A negative capacity or expire time throws here, before the pool is listed.
        var pool = new ObjectPool<T>(name) { Capacity = capacity, ExpireTime = expireTime };
        pool.AutoReleaseInterval = autoReleaseInterval;
        // For a taken key the new, still empty pool is dropped and the existing one stays.
        return pools.TryAdd(key, pool) ? pool : throw new AppFrameworkException($"Already exist object pool '{key}'.");
    }

    public bool DestroyObjectPool<T>(string name = "") where T : ObjectBase
    {
        // Unlisted before it is shut down, so code that runs during the shutdown no longer finds
        // it.
        if (!pools.Remove(new TypeNamePair(typeof(T), name), out var pool))
            return false;
        pool.Shutdown();
        return true;
    }

    public void Release() => Array.ForEach(GetAllObjectPools(), pool => pool.Release());

    public void ReleaseAllUnused() => Array.ForEach(GetAllObjectPools(), pool => pool.ReleaseAllUnused());

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // A copy, since releasing an entry may destroy a pool.
        updating.Refill(pools.Values);
        foreach (var pool in updating)
            pool.Update(realElapseSeconds);
    }

    public override void Shutdown()
    {
        Array.ForEach(GetAllObjectPools(), pool => pool.Shutdown());
        pools.Clear();
    }

    sealed class ObjectPool<T>(string name) : ObjectPoolBase(name), IObjectPool<T> where T : ObjectBase
    {
        public override Type ObjectType => typeof(T);

        public void Register(T obj, bool spawned) => Add(Required(obj), spawned);

        public T? Spawn(string name) => (T?)Take(name);

        /// <summary>
        /// The entry is found by its target, not by the object passed in.
        /// </summary>
        public void Unspawn(T obj) => Unspawn(Required(obj).Target);

        static T Required(T obj) => obj ?? throw new AppFrameworkException("Object is invalid.");
    }
}
