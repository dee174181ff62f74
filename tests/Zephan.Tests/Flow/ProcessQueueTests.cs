/*
 * Tests the process queue alone, without a game. Processes write their names to a shared story,
 * which is then compared as one string, so order and omissions both show. RunThrough makes
 * processes that end themselves as they start, while those from Add keep playing until the test
 * ends them. Some tests also drive Update by hand, as the game's frames would.
 */
using Zephan.Flow;

namespace Zephan.Tests.Flow;

public sealed class ProcessQueueTests
{
    readonly ProcessManager queue = new();
    readonly List<string> story = [];

    string Story => string.Join(' ', story);

    [Fact]
    public void RunsByPriorityThenInOrderOfRegistration()
    {
        foreach (var (name, priority) in new[] { ("A", 5), ("B", 10), ("C", 5), ("D", 10) })
            queue.Register(name, priority, RunThrough(name));
        // E takes the priority of B, 10, and a place right behind it, ahead of D. F names a
        // process that does not exist, so it gets priority 0 and goes last.
        queue.RegisterAfter("B", "E", RunThrough("E"));
        queue.RegisterAfter("nobody", "F", RunThrough("F"));
        Assert.Equal((10, 0), (queue.GetProcessInfo("E").Priority, queue.GetProcessInfo("F").Priority));

        queue.ExecuteProcess();

        Assert.Equal(("B E D A C F", true), (Story, queue.ProcessEnd));
        // Processes leave the queue when they end, so asking for A now throws.
        Assert.Throws<InvalidOperationException>(() => queue.GetProcessInfo("A").Priority);
    }

    [Fact]
    public void AnEndedProcessOnlyFinishesAndADroppedOneDoesNothing()
    {
        Add("playing", "ended", "dropped", "last");
        queue.ExecuteProcess();

        // Ended before its turn, a process will run its finish without its start. An unregistered
        // one runs neither, and the playing one cannot be unregistered.
        Assert.True(queue.EndProcess("ended") && queue.Unregister("dropped"));
        Assert.False(queue.Unregister("playing"));
        queue.EndProcess("playing");

        Assert.Equal("+playing -playing -ended +last", Story);
        Assert.Equal(("last", false), (queue.CurrentProcessName, queue.ProcessEnd));
    }

    [Fact]
    public void AnUrgentProcessWaitsForThePlayingOneButGoesBeforeTheRest()
    {
        Add("first", "second");
        queue.ExecuteProcess();
        // Priority 9 is above the 0 of the others, but it does not interrupt the process that is
        // playing.
        queue.Register("urgent", 9, () => story.Add("+urgent"));
        queue.EndProcess("first");

        Assert.Equal("+first -first +urgent", Story);
    }

    [Fact]
    public void APauseHoldsTheQueueUntilTheFrameAfterItIsLifted()
    {
        Add("popup");
        queue.Update(0, 0);
        queue.Pause = true;
        // Executing during a pause starts nothing, but the request is kept: the first Update after
        // the pause begins the popup.
        queue.ExecuteProcess();
        queue.Update(0, 0);
        Assert.Equal(("", false), (Story, queue.ProcessEnd));

        queue.Pause = false;
        queue.Update(0, 0);
        Assert.Equal("+popup", Story);
    }

    [Fact]
    public void ALockKeepsAProcessThroughABulkDropButNotThroughAClear()
    {
        Add("loose");
        // The last callback is the lock, and it answers true here, so the bulk drop removes the
        // loose process alone.
        queue.Register("locked", 0, () => story.Add("+locked"), () => story.Add("-locked"), () => true);

        Assert.True(queue.UnregisterAllUnlock());
        Assert.Equal("locked", queue.GetLockProcessInfo().ProcessName);
        queue.ExecuteProcess();
        // Clear removes even the locked process while it plays, and does not run its finish: there
        // is no -locked in the story.
        queue.Clear();

        Assert.Equal(("+locked", 0, true), (Story, queue.Count, queue.ProcessEnd));
    }

    /// <summary>
    /// Registers processes of equal priority 0, which note + when they start and - when they
    /// finish.
    /// </summary>
    void Add(params string[] names)
    {
        foreach (var name in names)
            queue.Register(name, 0, () => story.Add($"+{name}"), () => story.Add($"-{name}"));
    }

    /// <summary>
    /// Ends the process inside its own start, so that one ExecuteProcess call runs the whole queue.
    /// </summary>
    Action RunThrough(string name) => () =>
    {
        story.Add(name);
        queue.EndProcess(name);
    };
}
