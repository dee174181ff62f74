/*
 * Checks how EventComponent queues, dispatches and releases events. Tests subscribe handlers,
 * mostly built by Says, which add a word to the inherited Trace. They then either queue an event
 * with Fire and run a frame with Step, or dispatch at once with FireNow, and compare the trace.
 * Ping is the pooled event whose id picks the handlers. Firing hands it over for release, so a new
 * one is acquired for each dispatch.
 */
using AppFramework.Runtime;

namespace AppFramework.Tests;

public sealed class EventTests : FrameworkTest
{
    readonly EventComponent events;

    public EventTests() => events = Add<EventComponent>();

    [Fact]
    public void An_event_fired_on_another_thread_arrives_on_the_main_one_and_is_then_released()
    {
        var (ping, thread) = (Ping.Create(1), 0);
        events.Subscribe(1, (_, _) => thread = Environment.CurrentManagedThreadId);
        var worker = new Thread(() => events.Fire(this, ping));
        worker.Start();
        worker.Join();
        // Managed thread ids are never 0, so 0 after the join shows that Fire only queued the
        // event and ran no handler on the worker.
        Assert.Equal(0, thread);

        Step();
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        // Clear sets the id back to 0, so this shows that the event went back to the pool after
        // its dispatch.
        Assert.Equal(0, ping.Id);
    }

    [Theory]
    [InlineData("a", "a b c")]
    [InlineData("b", "a c")]
    [InlineData("bc", "a")]
    [InlineData("abc", "a")]
    public void Handlers_may_be_unsubscribed_during_their_dispatch(string removed, string expected)
    {
        Dictionary<char, EventHandler<GameEventArgs>> handlers = new() { ['b'] = Says("b"), ['c'] = Says("c") };
        // Added after the other two because its action looks the handlers up by name, itself
        // included. With "bc" removed, a takes both followers away while it runs, so the trace is
        // just "a".
        handlers['a'] = Says("a", () =>
        {
            foreach (var name in removed)
                events.Unsubscribe(1, handlers[name]);

            // This takes over the freed nodes.
            events.Subscribe(2, Says("wrong"));
            // Id 2 is not fired here, so either word in the trace would mean that the running
            // dispatch had walked into a reused node.
            events.Subscribe(2, Says("wrong too"));
        });
        foreach (var name in "abc")
            events.Subscribe(1, handlers[name]);

        events.FireNow(this, Ping.Create(1));
        AssertTrace(expected);
    }

    [Fact]
    public void Unsubscribing_from_one_id_does_not_skip_the_handler_of_another()
    {
        var shared = Says("shared");
        // The same delegate is registered under both ids. Removing it from id 2 must not move the
        // dispatch of id 1, where it is the next in line.
        events.Subscribe(1, Says("first", () => events.Unsubscribe(2, shared)));
        events.Subscribe(1, shared);
        events.Subscribe(2, shared);

        events.FireNow(this, Ping.Create(1));
        AssertTrace("first shared");
    }

    [Fact]
    public void Handlers_that_subscribe_anew_during_a_dispatch_wait_for_the_next_event()
    {
        // Two entrances that each set themselves up again when told of a change: each comes once to an event.
        var calls = 0;
        EventHandler<GameEventArgs> Renewing(string word)
        {
            EventHandler<GameEventArgs>? self = null;
            self = Says(word, () =>
            {
                // Two events with two handlers make four calls, so more than 10 means that new
                // handlers join the running dispatch. The exception breaks that loop.
                if (++calls > 10)
                    throw new InvalidOperationException("the dispatch never ends");
                // The variable self is set by the time the handler runs. The replacement is a new
                // delegate with its own closure, so it does not count as a duplicate.
                events.Unsubscribe(1, self!);
                events.Subscribe(1, Renewing(word));
            });
            return self;
        }

        events.Subscribe(1, Renewing("a"));
        events.Subscribe(1, Renewing("b"));
        events.FireNow(this, Ping.Create(1));
        events.FireNow(this, Ping.Create(1));
        AssertTrace("a b a b");
    }

    [Fact]
    public void Events_fired_by_a_handler_come_at_once_or_in_the_same_update()
    {
        events.Subscribe(1, Says("one", () =>
        {
            events.Fire(this, Ping.Create(3));
            // FireNow nests inside the running dispatch, so "two" comes before "one-again". The
            // queued event 3 waits until event 1 is through but still comes in the same update.
            events.FireNow(this, Ping.Create(2));
        }));
        events.Subscribe(1, Says("one-again"));
        events.Subscribe(2, Says("two"));
        events.Subscribe(3, Says("three"));

        events.Fire(this, Ping.Create(1));
        Step();
        AssertTrace("one two one-again three");
    }

    [Fact]
    public void A_failing_handler_loses_no_queued_event()
    {
        events.Subscribe(1, (_, _) => throw new InvalidOperationException("broken"));
        events.Subscribe(2, Says("two"));
        events.Fire(this, Ping.Create(1));
        events.Fire(this, Ping.Create(2));

        // The second frame gives event 2 its chance even if the exception ends the first update
        // early.
        Step(2);
        AssertTrace("two");
        // Taking the error out of the console also keeps Dispose from failing the test over it.
        Assert.Equal(["broken"], TakeLogged(AppFrameworkLogLevel.Error));
    }

    [Fact]
    public void Subscribing_twice_throws_and_unsubscribing_twice_warns()
    {
        var handler = Says("");
        events.Subscribe(7, handler);
        Throws("Event '7' not allow duplicate handler.", () => events.Subscribe(7, handler));

        events.Unsubscribe(7, handler);
        events.Unsubscribe(7, handler);
        Assert.Equal(["Event '7' not exists specified handler."], TakeLogged(AppFrameworkLogLevel.Warning));
    }

    [Fact]
    public void A_warm_frame_of_events_and_module_updates_allocates_nothing()
    {
        Add<FsmComponent>().CreateFsm("", "owner", new Idle()).Start<Idle>();
        Add<ObjectPoolComponent>();
        Add<ResourceComponent>();
        Add<DownloadComponent>();
        var data = Add<DataNodeComponent>();
        data.SetData("A.B", 1);
        events.Subscribe(1, (_, _) => data.GetData("A.B", 0));

        // The first frame may allocate while pools fill and code runs for the first time, so only
        // the second is measured.
        AllocatedByAFrame();
        Assert.Equal(0, AllocatedByAFrame());

        long AllocatedByAFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            events.Fire(this, Ping.Create(1));
            // Called directly and not through Step, so that the stage and the mixer stay out of
            // the measurement.
            AppFrameworkEntry.Update(Time.Step, Time.Step);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// The word is recorded before the action runs, so words from events fired inside the action
    /// follow it.
    /// </summary>
    EventHandler<GameEventArgs> Says(string word, Action? then = null) => (_, _) =>
    {
        Trace.Add(word);
        then?.Invoke();
    };

    sealed class Idle : Fsm.FsmState<string>;

    sealed class Ping : GameEventArgs
    {
        int id;

        public override int Id => id;

        public static Ping Create(int id)
        {
            var ping = ReferencePool.Acquire<Ping>();
            ping.id = id;
            return ping;
        }

        public override void Clear() => id = 0;
    }
}
