/*
 * Checks how loads, instances and groups are shared, counted and delivered. Loads of one address
 * share an operation, which stays cached until its references are released. An operation finishes
 * in a later frame, so tests start it, call Step and then look at the handle. The module is
 * fetched beside the component for its cache count, where 0 means that nothing is still held.
 */
using AppFramework.Resource;
using AppFramework.Runtime;
using static AppFramework.Resource.ResourceOperationStatus;

namespace AppFramework.Tests;

public sealed class ResourceTests : FrameworkTest
{
    const string Text = "Test.Text", Ball = "Test.Ball";

    readonly IResourceManager module;
    readonly ResourceComponent resources;

    public ResourceTests()
    {
        module = AppFrameworkEntry.GetModule<IResourceManager>();
        resources = Add<ResourceComponent>();
        Assets.Provide(Text, "hello");
        Assets.Provide(Ball, new Prefab(Ball, () => new Node()));
    }

    [Fact]
    public void Two_loads_share_one_operation_that_lives_until_both_are_released()
    {
        var (first, second) = (resources.LoadAssetAsync<string>(Text), resources.LoadAssetAsync<string>(Text));
        first.Completed += handle => Trace.Add(handle.Result);
        second.CompletedTypeless += handle => Trace.Add($"{handle.Result}");
        // Equal handles mean one operation. Two of the three references belong to the callers; the
        // third lasts only while the load runs, since two releases end it afterwards.
        Assert.Equal((first, 3, false), (second, first.ReferenceCount, first.IsDone));

        Step();
        AssertTrace("hello hello");
        resources.Release(first);
        Assert.True(second.IsValid());

        // A load can also be released by its result instead of its handle.
        resources.Release(second.Result);
        // A handle that has become invalid still reports itself as done; only reading its result
        // throws.
        Assert.Equal((false, true, 0), (second.IsValid(), second.IsDone, module.ResourceOperationCacheCount));
        Throws("Attempting to use an invalid operation handle", () => _ = second.Result);
    }

    [Fact]
    public void Callbacks_of_a_done_load_come_in_the_next_update_whatever_the_others_do()
    {
        var load = Loaded<string>(Text);
        load.Completed += _ => throw new InvalidOperationException("broken");
        load.CompletedTypeless += Removed;
        load.Completed += handle => Trace.Add(handle.Result);
        load.CompletedTypeless -= Removed;
        // The test gives up its reference before delivery, so the waiting callbacks must keep the
        // load alive themselves.
        resources.Release(load);
        // Even on a finished load, callbacks do not run while they are being added.
        AssertTrace("");

        Step(2);
        AssertTrace("hello");
        Assert.False(load.IsValid());
        Assert.Equal(["broken"], TakeLogged(AppFrameworkLogLevel.Error));

        void Removed(ResourceOperationHandle handle) => Trace.Add("removed");
    }

    [Fact]
    public void A_callback_added_during_a_delivery_keeps_its_load_alive()
    {
        var (text, ball) = (Loaded<string>(Text), Loaded<Prefab>(Ball));
        ball.Completed += _ =>
        {
            // Added while another callback is being delivered, so it waits for the next update:
            // the first Step leaves the trace empty. The release right after it must not cost the
            // callback its result.
            text.Completed += handle => Trace.Add(handle.Result);
            resources.Release(text);
        };

        Step();
        AssertTrace("");
        Step();
        AssertTrace("hello");
    }

    [Fact]
    public void Releasing_a_failed_load_does_not_disturb_its_retry()
    {
        // Providing null makes the load of this address fail.
        Assets.Provide(Text, null);
        var failed = Loaded<string>(Text);
        Assert.Equal(Failed, failed.Status);

        Assets.Provide(Text, "back");
        var retry = Loaded<string>(Text);
        resources.Release(failed);
        // Loading once more gives the retry's handle, so releasing the failed load has not thrown
        // the newer one out of the cache.
        Assert.Equal(("back", retry), (retry.Result, resources.LoadAssetAsync<string>(Text)));
    }

    [Fact]
    public void Instances_share_their_load_and_one_of_a_loaded_prefab_exists_at_once()
    {
        var parent = Stage.Scene.Add(new Node { Position = new(5, 5) });
        var first = resources.InstantiateAsync(Ball, new Vector2(1, 2), 30, parent);
        Step();
        // The position given is in world space: the instance stands at (1, 2) although its parent
        // is at (5, 5).
        Assert.Equal((new Vector2(1, 2), 30, parent), (first.Result.WorldPosition, first.Result.Rotation, first.Result.Parent));

        // The first instance has already loaded the prefab, so the result can be read without a
        // frame in between.
        var second = resources.InstantiateAsync(Ball).Result;
        Assert.True(resources.ReleaseInstance(second));
        Step();
        // One cached load remains because the first instance still uses it.
        Assert.Equal((true, false, 1), (second.IsDestroyed, first.Result.IsDestroyed, module.ResourceOperationCacheCount));

        Stage.LoadScene(Ball, _ => { });
        Step();
        // The first instance goes with the old scene, which ends its handle and then the prefab's
        // load.
        Assert.Equal((false, 0), (first.IsValid(), module.ResourceOperationCacheCount));
    }

    [Fact]
    public void An_instance_released_before_it_is_made_leaves_nothing_behind()
    {
        // Released before a frame has run, while the instance does not exist yet.
        resources.ReleaseInstance(resources.InstantiateAsync(Ball));
        Step(2);

        Assert.Empty(Stage.Scene.Children);
        Assert.Equal(0, module.ResourceOperationCacheCount);
    }

    /// <summary>
    /// An unknown address, a text asset and null fail in the same way, through the handle's status
    /// and not by an exception.
    /// </summary>
    [Theory]
    [InlineData("Test.Nothing")]
    [InlineData(Text)]
    [InlineData(null)]
    public void Instantiating_what_is_no_prefab_reports_a_failure(string? address)
    {
        resources.InstantiateAsync(address!).Completed += handle => Trace.Add($"{handle.Status}");
        Step(3);
        AssertTrace("Failed");
    }

    [Fact]
    public void A_check_tells_what_is_missing_and_what_needs_a_download()
    {
        Assets.Provide("Test.Far", "far");
        Downloads.Require("Test.Far", 100);
        // The check includes the type: Ball exists as a prefab but is asked for as a string, so it
        // counts as not existing.
        var checks = new[] { Text, Ball, "Test.Far" }.Select(resources.HasAssetAsync<string>).ToArray();
        Step();

        Assert.Equal("AssetOnDisk NotExist NeedDownload", string.Join(' ', checks.Select(check => check.Result)));
    }

    [Theory]
    [InlineData(Text, Succeeded)]
    [InlineData("Test.Nothing", Failed)]
    public void A_group_ends_with_its_last_member_and_takes_them_all_along(string address, ResourceOperationStatus status)
    {
        var member = Loaded<Prefab>(Ball);
        var group = module.StartOperation(new GroupOperation([member, resources.LoadAssetAsync<string>(address)]));
        // One member is already loaded, but the other has only just started.
        Assert.False(group.IsDone);

        Step(2);
        Assert.Equal(status, group.Status);
        group.Release();
        // The test has not released this member itself: the group takes over the reference and
        // gives it up with its own.
        Assert.False(member.IsValid());
    }

    ResourceOperationHandle<T> Loaded<T>(string address)
    {
        var load = resources.LoadAssetAsync<T>(address);
        Step();
        return load;
    }
}
