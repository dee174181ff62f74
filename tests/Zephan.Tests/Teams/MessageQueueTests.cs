/*
 * Checks the queue that plays changes to the team's message rows one after another. Row stands in
 * for a panel: it notes the frame in which it was started and keeps the callback, so the test
 * decides when the change ends. Step moves the game on by a frame and then updates the queue.
 */
using Zephan.Teams;
using Zephan.Tests.Core;

namespace Zephan.Tests.Teams;

public sealed class MessageQueueTests : Root
{
    readonly TeamMessageQueryManager queue = new();
    readonly List<string> log = [];

    sealed class Row(string name, List<string> log) : ITeamMessagePerformer
    {
        public bool IsAlive { get; set; } = true;

        public Action? Finish;

        public void Perform(TeamMessageProcessType behaviour, TeamMessage? message, Action callback)
        {
            log.Add($"{name} {Time.Frame}");
            Finish = callback;
        }
    }

    void Step()
    {
        Frames();
        queue.Update();
    }

    [Fact]
    public void Changes_run_one_at_a_time_each_in_a_later_frame_than_the_end_of_the_last()
    {
        Row a = new("a", log), b = new("b", log), c = new("c", log);
        foreach (var row in (Row[])[a, b, c])
            queue.AddNewMessageToQuery(new TeamMessageProcessor(row, TeamMessageProcessType.DoValue));

        Step();
        var started = Time.Frame;
        Step();
        a.Finish!();
        // An update in the very frame in which a ended must not start b yet.
        queue.Update();
        Step();
        b.Finish!();
        // A callback called twice counts once; otherwise c would be passed over.
        b.Finish!();
        Step();

        // With a started in frame 10, it ends in 11, b starts in 12 and c in 13.
        Assert.Equal([$"a {started}", $"b {started + 2}", $"c {started + 3}"], log);
    }

    [Fact]
    public void A_withdrawn_running_change_frees_the_queue_and_a_dead_row_completes_at_once()
    {
        Row a = new("a", log), dead = new("dead", log) { IsAlive = false }, c = new("c", log);
        var running = new TeamMessageProcessor(a, TeamMessageProcessType.HidePanel);
        queue.AddNewMessageToQuery(running);
        queue.AddNewMessageToQuery(new TeamMessageProcessor(dead, TeamMessageProcessType.HidePanel));
        queue.AddNewMessageToQuery(new TeamMessageProcessor(c, TeamMessageProcessType.HidePanel));

        Step();
        queue.RemoveMessageFromQuery(running);
        Step();
        Step();
        // The withdrawn change reports its end late. That must not finish c, which is running by
        // now and stays in the queue.
        a.Finish!();

        Assert.Equal(2, log.Count);
        Assert.StartsWith("c ", log[1], StringComparison.Ordinal);
        Assert.Single(queue.messageQuery);
    }
}
