using AppFramework.ObjectPool;

namespace Zephan.Board;

/// <summary>The pools of a level, and the places where their instances are shown.</summary>
public static class BoardPools
{
    public static readonly BoardPool Effects = new Named<DestroyBallEffectObject>("DestroyBallEffectObjectPool", 20, 80, 5);
    public static readonly BoardPool Arrows = new Named<DestroyBallEffectObject>("ArrowDestroyEffectObjectPool", Never, 3, Never);
    public static readonly BoardPool Elves = new Named<ElfObject>("ElfObjectPool", 10, 50, 5);
    public static readonly BoardPool Coins = new Named<EffectObject>("BonusCoinPool", 10, 50, 10);
    public static readonly BoardPool Props = new Named<EffectObject>("BonusPropPool", 10, 50, 10);

    const float Never = float.MaxValue;

    static readonly Dictionary<string, BoardPool> ViewsByAsset = [];

    /// <summary>The parent of what flies to the interface: it is in canvas units and follows the camera.</summary>
    public static Node Overlay => GameEffectsManager.Instance.cachedTransform;

    /// <summary>A hidden node, under which a new instance waits unseen until it is handed over.</summary>
    internal static Node Backstage => GameCabinet.Instance.Backstage;

    internal static BoardPool Views(string asset) =>
        ViewsByAsset.TryGetValue(asset, out var pool) ? pool : ViewsByAsset[asset] = new Named<BallObject>(asset, 30, 100, 20);

    internal static void RecallAll()
    {
        // Views go first, since they give back what they hold.
        foreach (var pool in ViewsByAsset.Values.Concat([Effects, Arrows, Elves, Coins, Props]))
            pool.Recall();
    }

    internal static void DestroyEffectPools()
    {
        Effects.Destroy();
        Arrows.Destroy();
        Elves.Destroy();
    }

    sealed class Named<T>(string name, float autoReleaseInterval, int capacity, float expireTime) : BoardPool
        where T : InstanceObject, new()
    {
        static ObjectPoolComponent Pools => GameManager.ObjectPool;

        IObjectPool<T> Pool =>
            Pools.GetObjectPool<T>(name) ?? Pools.CreateObjectPool<T>(name, autoReleaseInterval, capacity, expireTime);

        public override bool IsOpen => Pools.GetObjectPool<T>(name) is not null;

        public override bool CanSpawn(string asset) => Pool.CanSpawn(asset);

        public override void Preload(string asset, int count)
        {
            Open();
            Pools.PreloadObjectPool<T>(name, asset, Pools.Node, count);
        }

        public override bool Reserve(string asset)
        {
            if (Assets.Find<Prefab>(asset) is null)
                return false;

            var pool = Pool;
            // Forgets first what was made for a pool that is gone.
            Reserved(asset);
            reserved[asset] = reserved.GetValueOrDefault(asset) + 1;
            Pools.Reserve(pool, asset);
            return true;
        }

        public override int Reserved(string asset)
        {
            // A pool destroyed and made anew has none of those made for the one before.
            var pool = Pools.GetObjectPool<T>(name);
            if (!ReferenceEquals(pool, reservedFor))
            {
                reserved.Clear();
                reservedFor = pool;
            }
            return reserved.GetValueOrDefault(asset);
        }

        readonly Dictionary<string, int> reserved = [];
        IObjectPool<T>? reservedFor;

        public override void Open() => _ = Pool;

        public override void Destroy() => Pools.DestroyObjectPool<T>(name);

        protected override void Take(string asset, Action<Node> ready)
        {
            // The pool itself says nothing of an instance that it cannot make.
            var pool = Pool;
            if (Assets.Find<Prefab>(asset) is null)
                Log.Error("There is no prefab '{0}' for the pool {1}.", asset, name);

            Pools.Spawn(asset, pool, default, 0, Backstage, entry =>
            {
                // The pool may have been destroyed while the instance was being made.
                if (pool == Pools.GetObjectPool<T>(name))
                    ready(entry.Node);
                else
                    entry.Release(isShutdown: true);
            });
        }

        protected override void Park(Node instance) => Pools.Unspawn(Pools.GetObjectPool<T>(name), instance);
    }
}
