/*
 * Opens the reward step list with a saved current step of 110 and checks the marks on the
 * neighbouring steps and the reuse of a limited set of cells.
 */
using Zephan.Merge;

namespace Zephan.Tests.Merge;

public sealed class MergeRewardListTests
{
    [Fact]
    public void TheStarListOpensOnTheCurrentStepWithPooledCellsOnlyNearTheView()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.CurMergeRewardId"] = 110 }).OpenBoard();
        game.Tap("MergeRewardTaskUnit/Chain").WaitFor("MergeRewardMenu/Step10").Wait(0.5f);

        var cells = Stage.Root.GetAllBelow<MergeRewardColumn>().Where(cell => cell.Node.Active).ToList();
        // The upper bound is one below the row count, so a list that made a cell for every step
        // would fail.
        Assert.InRange(cells.Count, 3, MergeTables.Current<DRMergeRewardTask>().GetAllDataRows().Length - 1);
        Assert.True(game.Shows("MergeRewardMenu/Step9/merge_tick"));
        Assert.False(game.Shows("MergeRewardMenu/Step10/merge_tick") || game.Shows("MergeRewardMenu/Step10/merge_lock"));
        Assert.True(game.Shows("MergeRewardMenu/Step11/merge_lock"));

        // Opened again, the list takes its cells from the pool rather than making new ones.
        game.Escape().Wait(0.5f).Tap("MergeRewardTaskUnit/Chain").WaitFor("MergeRewardMenu/Step10").Wait(0.5f);
        // Assert.Subset takes the superset first: the reopened list may show fewer cells, but none
        // from outside the first set.
        Assert.Subset(cells.ToHashSet(), Stage.Root.GetAllBelow<MergeRewardColumn>().Where(cell => cell.Node.Active).ToHashSet());
    }
}
