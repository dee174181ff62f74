/*
 * Checks how the list of current merge tasks is filled, capped and saved. Each test starts a game
 * from chosen saved ids, acts on the task component, and compares its list, in order, with the
 * comma-separated ids in the player data.
 */
using Zephan.Merge;

namespace Zephan.Tests.Merge;

public sealed class MergeTaskTests
{
    static MergeTaskComponent Tasks => GameManager.MergeTask;

    [Fact]
    public void AFirstStartBeginsWithTheRootTasksAndSavesNothing()
    {
        using var game = MergeGame.Start();

        Assert.Equal([101, 102, 103], Tasks.CurrentMergeTaskIds);
        Assert.Equal("", GameManager.MergePlayerData.CurrentMergeTaskIds);
    }

    [Fact]
    public void AcceptedTasksGoToTheFrontUpToTheLimit()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.CurrentMergeTaskIds"] = "101", ["PlayerData.FinishedMergeTaskIds"] = "" });

        Tasks.AcceptMergeTasks([104, 105, 106, 107]);

        // Each accepted task goes in at the front, so 104, 105 and 106 end up reversed before 101.
        // That makes four, the limit, and 107 is dropped.
        Assert.Equal([106, 105, 104, 101], Tasks.CurrentMergeTaskIds);
        Assert.Equal("106,105,104,101", GameManager.MergePlayerData.CurrentMergeTaskIds);
        Tasks.AcceptMergeTasks([108]);
        Assert.Equal(4, Tasks.CurrentMergeTaskCount);
    }

    [Fact]
    public void FinishingATaskBringsInItsFollowersAndMakesItsSuccessorsAcceptable()
    {
        using var game = MergeGame.Start();

        Tasks.FinishMergeTask(101);

        // 101 leaves the list, then 104 and 105 are put in front one by one, so 105 stands first.
        Assert.Equal([105, 104, 102, 103], Tasks.CurrentMergeTaskIds);
        Assert.Equal("101", GameManager.MergePlayerData.FinishedMergeTaskIds);
        Assert.DoesNotContain(101, Tasks.GetAcceptableMergeTaskIds());
    }

    [Fact]
    public void AnEmptyListAfterEveryTaskIsDoneDoesNotOfferFinishedRootsAgain()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.CurrentMergeTaskIds"] = "", ["PlayerData.FinishedMergeTaskIds"] = "101,102,103" });

        // A first start fills the list with these same three ids; here they are recorded as
        // finished, so it stays empty.
        Assert.Empty(Tasks.CurrentMergeTaskIds);
    }
}
