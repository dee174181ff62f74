/*
 * Checks when pooled instances are made, reused, hidden and destroyed. The pool under test holds 2
 * unused instances, lets them expire after 5 seconds and looks for expired ones every second, so
 * waits of 7 seconds leave room for both times. Spawn takes an instance into the current scene,
 * and Unspawn gives it back to the pool.
 */
using AppFramework.ObjectPool;
using AppFramework.Runtime;

namespace AppFramework.Tests;

public sealed class ObjectPoolTests : FrameworkTest
{
    const string Spark = "Test.Spark";

    readonly ObjectPoolComponent pools;
    readonly IObjectPool<SparkObject> pool;

    public ObjectPoolTests()
    {
        pools = Add<ObjectPoolComponent>();
        Add<ResourceComponent>();
        Assets.Provide(Spark, new Prefab(Spark, () => new Node()));
        pool = pools.CreateObjectPool<SparkObject>("Sparks", autoReleaseInterval: 1, capacity: 2, expireTime: 5);
    }

    [Fact]
    public void An_instance_is_reused_only_once_it_is_given_back()
    {
        var (first, second) = (Spawn(), Spawn());
        Assert.NotSame(first, second);

        pools.Unspawn(pool, first);
        // An instance given back is switched off and moved from the scene to the component's own
        // node.
        Assert.Equal((false, pools.Node), (first.Active, first.Parent));
        Throws($"Object '{Spark}' spawn count is less than 0.", () => pools.Unspawn(pool, first));

        Node? reused = null;
        pools.Spawn<SparkObject>(Spark, "Sparks", new Vector2(3, 4), 0, Stage.Scene, entry => reused = entry.Node);
        // No frame has run since the spawn, so a free instance is handed out within the call,
        // already placed and moved to its new parent.
        Assert.Equal((first, new Vector2(3, 4), Stage.Scene), (reused, first.WorldPosition, first.Parent));
    }

    [Fact]
    public void The_oldest_goes_beyond_the_capacity_and_the_rest_expire_unless_locked()
    {
        // Room for three, so that giving them back does not yet release one.
        pool.Capacity = 3;
        Node[] sparks = [Spawn(), Spawn(), Spawn()];
        // A frame between the returns gives each a different age: spark 1 is the oldest, then 0,
        // then 2.
        foreach (var index in new[] { 1, 0, 2 })
        {
            pools.Unspawn(pool, sparks[index]);
            Step();
        }
        pool.SetLocked(sparks[2], true);

        pool.Capacity = 2;
        Pass(4.5f);
        // Only 4.5 seconds have passed, so none has expired; spark 1 went because three unused
        // exceed a capacity of 2.
        Assert.Equal([false, true, false], sparks.Select(spark => spark.IsDestroyed));
        Pass(2);
        // After 6.5 seconds spark 0 is past its 5 seconds, and the lock alone keeps spark 2.
        Assert.Equal([true, true, false], sparks.Select(spark => spark.IsDestroyed));
    }

    [Fact]
    public void Low_memory_releases_the_unused_and_destroying_the_pool_releases_all()
    {
        var (used, unused) = (Spawn(), Spawn());
        pools.Unspawn(pool, unused);
        Stage.ReportLowMemory();
        Step();
        Assert.Equal((false, true), (used.IsDestroyed, unused.IsDestroyed));

        Assert.True(pools.DestroyObjectPool<SparkObject>("Sparks"));
        Step();
        Assert.True(used.IsDestroyed);
    }

    [Fact]
    public void Preloading_tops_the_pool_up_with_hidden_instances_and_what_died_with_its_scene_is_not_handed_out()
    {
        Spawn();
        var preloaded = pools.PreloadObjectPool<SparkObject>("Sparks", Spark, Stage.Scene, 4);
        // The 4 is a total: one instance is already in use, so only three are made.
        Assert.Equal(3, preloaded.Count);
        Step();
        Assert.Equal((4, 3), (pool.Count, pool.CanReleaseCount));
        Assert.All(preloaded, handle => Assert.False(handle.Result.Active));

        // Loading a scene destroys the old one with the preloaded instances in it, behind the
        // pool's back.
        Stage.LoadScene(Spark, _ => { });
        Step();
        Assert.False(Spawn().IsDestroyed);
        Pass(7);
        // The dead instances have left the pool by now, and the one just spawned remains because
        // it is in use.
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void A_reserved_instance_outlasts_its_age_and_the_capacity_of_the_others_and_goes_with_the_pool()
    {
        var handles = Enumerable.Range(0, 3).Select(_ => pools.Reserve(pool, Spark)).ToArray();
        Step();
        var reserved = handles.Select(handle => handle.Result).ToArray();
        Assert.All(reserved, node => Assert.False(node.Active));

        // The three reserved are handed out first, the two after them are made anew, and all come back.
        Node[] used = [.. Enumerable.Range(0, 5).Select(_ => Spawn())];
        Assert.Equal(reserved, used[..3]);
        foreach (var node in used)
            pools.Unspawn(pool, node);
        // Five stay although the capacity is 2: the three reserved ones do not use it up.
        Assert.Equal(5, pool.Count);

        Pass(7);
        Assert.Equal([false, false, false, true, true], used.Select(node => node.IsDestroyed));

        Assert.True(pools.DestroyObjectPool<SparkObject>("Sparks"));
        Step();
        Assert.All(reserved, node => Assert.True(node.IsDestroyed));
    }

    /// <summary>
    /// Runs a frame because a first instance has to be loaded. Tests that need to see an immediate
    /// spawn call the component directly.
    /// </summary>
    Node Spawn()
    {
        Node? spawned = null;
        pools.Spawn(Spark, pool, default, 0, Stage.Scene, entry => spawned = entry.Node);
        Step();
        return spawned!;
    }

    sealed class SparkObject : InstanceObject;
}
