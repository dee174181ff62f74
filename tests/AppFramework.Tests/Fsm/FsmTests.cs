/*
 * Checks the life of state machines in FsmComponent: their update order, reuse after destruction
 * and refusal of misuse. Machines are created with a name, an owner and their states, and do
 * nothing until started. Doing runs a given action on each update, while Resting does nothing.
 */
using AppFramework.Fsm;
using AppFramework.Runtime;

namespace AppFramework.Tests;

public sealed class FsmTests : FrameworkTest
{
    readonly FsmComponent fsms;

    public FsmTests() => fsms = Add<FsmComponent>();

    [Fact]
    public void A_machine_destroyed_earlier_in_the_frame_is_not_updated()
    {
        // Created first and so updated first: it destroys the victim in the same frame, before the
        // victim's turn.
        fsms.CreateFsm("killer", "owner", new Doing(() => fsms.DestroyFsm<string>("victim"))).Start<Doing>();
        var victim = fsms.CreateFsm("victim", "owner", new Doing(() => Trace.Add("updated")));
        victim.Start<Doing>();

        Step();
        AssertTrace("");
        // The count of 1 is the killer alone.
        Assert.Equal((true, 1), (victim.IsDestroyed, fsms.Count));
    }

    [Fact]
    public void A_reused_machine_remembers_nothing()
    {
        var old = fsms.CreateFsm("", "owner", new Doing(() => { }));
        old.SetData("score", 3);
        old.Start<Doing>();
        Step();
        fsms.DestroyFsm(old);

        var reused = fsms.CreateFsm("", "owner", new Resting());
        // The destroyed machine comes back as the same object, so data, states or time left in it
        // would show up in its next use.
        Assert.Same(old, reused);
        Assert.False(reused.HasData("score") || reused.IsRunning);
        Assert.Equal((1, 0f), (reused.FsmStateCount, reused.CurrentStateTime));
    }

    [Fact]
    public void Misuse_is_refused()
    {
        var fsm = fsms.CreateFsm("", "owner", new Resting());
        // Machines are told apart by owner type and name, so another owner of the same type does
        // not help. An empty name leaves only the type in the message.
        Throws("Already exist FSM 'System.String'.", () => fsms.CreateFsm("", "another", new Resting()));
        Throws(
            $"FSM 'System.String.twins' state '{typeof(Resting).FullName}' is already exist.",
            () => fsms.CreateFsm("twins", "owner", new Resting(), new Resting()));
        Throws($"FSM 'System.String' can not start state '{typeof(Doing).FullName}' which is not exist.", fsm.Start<Doing>);

        fsm.Start<Resting>();
        Throws("FSM is running, can not start again.", fsm.Start<Resting>);
    }

    sealed class Resting : FsmState<string>;

    sealed class Doing(Action action) : FsmState<string>
    {
        public override void OnUpate(IFsm<string> fsm, float elapseSeconds, float realElapseSeconds) => action();
    }
}
