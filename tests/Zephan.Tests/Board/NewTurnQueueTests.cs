/*
 * Checks the order in which NewTurnQueue starts its tasks, each a start action and an optional
 * test of whether it is done.
 */
using Zephan.Tests.Core;

namespace Zephan.Tests.Board;

public class NewTurnQueueTests : Root
{
    [Fact]
    public void Groups_run_by_priority_and_a_faulty_one_does_not_block_the_turn()
    {
        // Lower numbers go first whatever the order of adding, and equal ones start together. The
        // group at 5 holds back the rest until atRest is true; then 10 fails, is logged, and 20
        // still runs.
        var (queue, started, atRest) = (new NewTurnQueue(), "", false);
        queue.Add(20, new(() => started += "cloud ", null));
        queue.Add(10, new(() => throw new InvalidOperationException("jammed"), null));
        queue.Add(5, new(() => started += "left ", () => true));
        queue.Add(5, new(() => started += "right ", () => atRest));

        StepOften();
        Assert.Equal(("left right ", false), (started, queue.IsComplete));

        atRest = true;
        StepOften();
        Assert.Equal(("left right cloud ", true), (started, queue.IsComplete));
        Assert.Contains("Error: New Turn Task start cause a error:jammed,Priority:10", Logged);

        void StepOften()
        {
            for (var frame = 0; frame < 10; frame++)
                queue.Step();
        }
    }
}
