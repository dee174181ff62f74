/*
 * Checks delayed tasks, the pool of condition tasks and the tally of task targets. The first two
 * tests use the root's TaskComponent and move it on by frames, while the others build a TaskPool
 * or TaskManager of their own and drive it directly. Actions made by Note write to one list, whose
 * order shows what ran and when.
 */
using AppFramework;

namespace Zephan.Tests.Core;

public sealed class TaskTests : Root
{
    readonly List<string> ran = [];

    static TaskComponent Tasks => GameManager.Task;

    [Fact]
    public void Delays_run_in_order_on_game_time_and_survive_a_failing_action()
    {
        Tasks.AddDelayTriggerTask(0.5f, Note("first"));
        // Placed between the two notes, so that "second" shows the failure did not stop the rest.
        Tasks.AddDelayTriggerTask(0.5f, () => throw new InvalidOperationException("broken"));
        Tasks.AddDelayTriggerTask(0.5f, Note("second"));
        GameManager.Base.PauseGame();
        // Sixty paused frames would outlast the delay if they counted. It runs out between 28 and
        // 32 frames after the game resumes.
        Frames(60);
        GameManager.Base.ResumeGame();
        Frames(28);
        Assert.Empty(ran);

        Frames(4);
        Assert.Equal(["first", "second"], ran);
        Assert.Contains(Logged, line => line.StartsWith("Error: DelayTriggerTask Error.broken"));
    }

    [Fact]
    public void An_action_may_remove_the_next_delay_or_clear_them_all()
    {
        var doomed = 0;
        // The variable is read when the action runs, by which time the next line has stored the id
        // in it.
        Tasks.AddDelayTriggerTask(0, () => Tasks.RemoveDelayTriggerTask(doomed));
        doomed = Tasks.AddDelayTriggerTask(0, Note("removed"));
        Tasks.AddDelayTriggerTask(0, Note("kept"));
        Tasks.AddDelayTriggerTask(0, Tasks.ClearAllDelayTriggerTasks);
        Tasks.AddDelayTriggerTask(0, Note("cleared"));
        Tasks.AddDelayTriggerTask(9, Note("run by clearing"), clearTrigger: true);
        var hurried = Tasks.AddDelayTriggerTask(9, Note("hurried"));

        Assert.True(Tasks.RemoveDelayTriggerTask(hurried, triggerEvent: true));
        // The task has gone with the first removal, so its action is not run again.
        Assert.False(Tasks.RemoveDelayTriggerTask(hurried, triggerEvent: true));
        Frames(3);
        // "hurried" ran on removal, before any frame. Clearing then drops "cleared" but runs the
        // task marked clearTrigger, long before its nine seconds are up.
        Assert.Equal(["hurried", "kept", "run by clearing"], ran);
    }

    [Fact]
    public void A_sequence_goes_on_after_a_step_has_timed_out_in_real_time()
    {
        var pool = new TaskPool<ConditionTriggerTask>();
        // With a single agent the second task has to wait until the first is finished.
        pool.AddAgent(new ConditionTriggerTaskAgent());
        pool.AddTask(ConditionTriggerTask.Create(Note("start 1"), () => false, Note("done 1"), Note("failed 1"), timeOut: 3));
        pool.AddTask(ConditionTriggerTask.Create(Note("start 2"), () => true, Note("done 2"), Note("failed 2")));

        // Game time stands still at 0 and real time moves by 1, so only real time can bring the
        // timeout. It has not come after four updates.
        for (var second = 0; second <= 3; second++)
            pool.Update(0, 1);
        Assert.Equal(["start 1"], ran);
        for (var second = 0; second < 4; second++)
            pool.Update(0, 1);
        Assert.Equal(["start 1", "failed 1", "start 2", "done 2"], ran);
    }

    [Fact]
    public void A_confirmed_tally_reaches_each_feature_once_and_is_cleared()
    {
        var tasks = new TaskManager();
        Counter falls = new(TaskTarget.FallBalls), moreFalls = new(TaskTarget.FallBalls), idle = new(TaskTarget.None);
        // The same feature is added twice and must still be told once: 7, not 14.
        foreach (var feature in new[] { falls, falls, moreFalls, idle })
            tasks.AddTaskManager(feature);
        tasks.AddTargetCollection(TaskTarget.FallBalls, 3);
        tasks.AddTargetCollection(TaskTarget.FallBalls, 4);
        tasks.ConfirmTargetCollection();
        // The second confirmation finds an empty tally and adds nothing to the 3 + 4.
        tasks.ConfirmTargetCollection();

        Assert.Equal((7, 7, 0), (falls.Total, moreFalls.Total, idle.Total));
        Assert.Equal([TaskTarget.FallBalls], tasks.GetAllTaskTargets());
    }

    Action Note(string text) => () => ran.Add(text);

    /// <summary>
    /// Adds up rather than overwrites, so that being told twice would show in the total.
    /// </summary>
    sealed class Counter(TaskTarget target) : TaskManagerBase
    {
        public int Total { get; private set; }

        public override void OnInit() { }

        public override void OnReset() { }

        public override void ConfirmTargetCollection(TaskTargetCollection collection) => Total += collection.Get(target);

        public override TaskTarget GetTaskTarget() => target;
    }
}
