using Zephan.Merge;

namespace Zephan.Tests.Merge;

public sealed class MergeTopBarTests
{
    /// <summary>The units in the order that the strip shows them: a task by its id, the others by their kind.</summary>
    static string[] Strip(MergeTopBar bar) =>
    [
        .. bar.Content.Children.Where(container => container.Active)
            .Select(container => container.Children.Select(view => view.Get<MergeBarUnit>()).OfType<MergeBarUnit>().Single())
            .Select(unit => unit is MergeTaskUnit task ? $"{task.MergeTaskId}" : unit.UnitName),
    ];

    [Fact]
    public void AClaimableTaskComesFirstTheWaitingPropsBeforeTheTasksAndAReopenedBoardReusesContainersAndViews()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.CurrentMergeTaskIds"] = "101,102,105" }).OpenBoard()
            .Lay((4, 1, 2003, 0), (4, 3, 2003, 0)).Wait(0.5f);
        var bar = game.Find<MergeTopBar>();
        Assert.Equal([MergeTopBar.RewardUnit, "105", "103", "101", "102"], Strip(bar));

        GameManager.MergePlayerData.AddAdditionalPropIdLast(2001);
        GameManager.Event.Fire(this, AdditionalPropAddEventArgs.Create(true, "Shop"));
        game.Wait(0.5f);
        Assert.Equal([MergeTopBar.RewardUnit, MergeTopBar.WaitingUnit, "105", "103", "101", "102"], Strip(bar));

        var containers = bar.Content.Children.Where(container => container.Active).ToHashSet();
        var views = bar.Units.Select(unit => unit.Instance).ToHashSet();
        game.Escape().Wait(0.5f).OpenBoard();

        Assert.Equal([MergeTopBar.RewardUnit, MergeTopBar.WaitingUnit, "105", "103", "101", "102"], Strip(bar));
        Assert.True(containers.SetEquals(bar.Content.Children.Where(container => container.Active)));
        Assert.True(views.SetEquals(bar.Units.Select(unit => unit.Instance)));
    }

    /// <summary>
    /// The strip's views are made on the map before the board's first opening, and wait there past the ten seconds that
    /// the pool keeps a view unused: that opening shows them, one for each unit, and makes none of its own.
    /// </summary>
    [Fact]
    public void TheFirstOpeningShowsTheViewsMadeAheadHoweverLongTheMapStood()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.CurrentMergeTaskIds"] = "101,102,105" }).Wait(15);
        var ahead = GameManager.ObjectPool.Node.Children.Where(view => view.Get<MergeBarUnit>() is not null).ToHashSet();

        game.OpenBoard();
        var bar = game.Find<MergeTopBar>();
        Assert.Equal([MergeTopBar.RewardUnit, "103", "101", "102", "105"], Strip(bar));
        Assert.True(ahead.SetEquals(bar.Units.Select(unit => unit.Instance!.Node)));
    }

    /// <summary>
    /// The first opening lays the board out unseen, the map still shown, and shows it in the next frame whole: with each
    /// of the strip's views made ahead in its place, and the waiting prop's picture breathing from that frame on.
    /// </summary>
    [Fact]
    public void TheFirstOpeningShowsTheBoardWithItsStripInTheFrameAfterTheOneThatLaysItOut()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.CurrentMergeTaskIds"] = "101,102,105", ["PlayerData.WaitPropIds"] = "30002_12005" }).Wait(2);
        Assert.True(MergeTopBar.HasViewsAhead);
        UIComponent.Instance.ShowUIForm(MergeMainBoard.FormName, UIGroups.Popup);
        while (MergeMainBoard.Current is null)
            game.Step(1);

        var board = MergeMainBoard.Current;
        Assert.False(board.Node.IsLive);
        Assert.True(game.CanTap("MergeEntrance/Merge"));

        game.Step(1);
        Assert.True(board.Node.IsLive);
        Assert.Equal([MergeTopBar.RewardUnit, MergeTopBar.WaitingUnit, "103", "101", "102", "105"], Strip(board.TopBar));
        Assert.All(board.TopBar.Units, unit => Assert.True(unit.Instance!.Node.IsLive));
        var breathing = game.Find<AdditionalPropUnit>().Node.Find("Waiting/Stack/Picture")!;
        var scale = breathing.Scale;
        game.Step(1);
        Assert.NotEqual(scale, breathing.Scale);
    }
}
