/*
 * Checks the storage box, the board prop 1001, together with its menu and the saved string of
 * stored props. Props go in by a drag onto the box and come out by a tap in the menu, and
 * StorageRecords.Read splits the saved string so that tests can count what is stored. The saved
 * string changes only when a prop has landed on the board, which the restart test depends on.
 */
using Zephan.Merge;

namespace Zephan.Tests.Merge;

public sealed class StorageBoxTests
{
    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    [Fact]
    public void ATakenOutPropStaysStoredUntilItLandsSoQuittingWithTheMenuOpenLosesNothing()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.SavedPropsInStorageBox"] = "ID|6007_CMC|0_CAC|0$ID|12005_CMC|0_CAC|0" })
            .OpenBoard().Lay((4, 3, 1001, 0));
        Popups.Open(nameof(StorageBoxMenu));
        game.WaitFor("StorageBoxMenu/Stored12005").Tap("StorageBoxMenu/Stored12005").Wait(0.5f);
        Assert.False(game.Shows("StorageBoxMenu/Stored12005"));

        // The restart comes before the menu is closed, so the tapped prop has not landed: both
        // records remain and the board has no 12005.
        game.Restart().WaitForMap().OpenBoard();
        Assert.Equal(2, StorageRecords.Read(Data.SavedPropsInStorageBox).Count);
        Assert.Null(MergeGame.Board.GetPropOnChessboard(12005));

        Popups.Open(nameof(StorageBoxMenu));
        // Closing the menu sends the prop to the board; the wait gives it time to land, and only
        // then is its record gone.
        game.WaitFor("StorageBoxMenu/Stored12005").Tap("StorageBoxMenu/Stored12005").Wait(0.5f).Tap("StorageBoxMenu/Frame/Close").Wait(1.5f);
        Assert.NotNull(MergeGame.Board.GetPropOnChessboard(12005));
        Assert.Equal(["ID|6007_CMC|0_CAC|0"], StorageRecords.Read(Data.SavedPropsInStorageBox));
    }

    [Fact]
    public void AFullBoxRefusesTheNextPropAndACellCostsTenCoinsACell()
    {
        // Ten records fill the box at its starting capacity.
        var full = string.Join('$', Enumerable.Repeat("ID|2001_CMC|0_CAC|0", 10));
        using var game = MergeGame.Start(saved: new() { ["PlayerData.SavedPropsInStorageBox"] = full, ["PlayerData.CoinNum"] = 500 })
            .OpenBoard().Lay((4, 3, 1001, 0), (4, 1, 6001, 0));

        game.DragProp((4, 1), (4, 3));
        Assert.Equal(6001, MergeGame.At(4, 1)!.PropId);

        Popups.Open(nameof(StorageBoxMenu));
        game.WaitFor("StorageBoxMenu/BuyCell").Tap("StorageBoxMenu/BuyCell").Wait(0.5f).Tap("StorageBoxMenu/BuyCell").Wait(0.5f);
        // A cell costs ten coins for each cell already there: 100 at ten cells, then 110 at
        // eleven, leaving 290 of 500 coins.
        Assert.Equal((12, 500 - 100 - 110), (Data.StorageBoxCapacity, Data.CoinNum));
        game.Tap("StorageBoxMenu/Frame/Close").Wait(1);

        // The same drag that was refused above now succeeds, since twelve cells hold only ten
        // records.
        game.DragProp((4, 1), (4, 3));
        Assert.Null(MergeGame.At(4, 1));
        Assert.Equal(11, StorageRecords.Read(Data.SavedPropsInStorageBox).Count);
    }

    [Fact]
    public void ADragOverTheBoxGrowsItsPictureAloneAndAStoredPropsBouncePlaysOn()
    {
        using var game = MergeGame.Start().OpenBoard().Lay((4, 3, 1001, 0), (4, 1, 6001, 0));
        var box = (StorageBox)MergeGame.At(4, 3)!.Prop!;
        var mark = game.Find("Prop1001/merge_mark_box");

        game.Press(MergeGame.Place(4, 1)).MoveTo(MergeGame.Place(4, 3), 0.3f).Wait(0.4f);
        Assert.True(box.Body.Scale.X > 1.5f);
        Assert.True(mark.Scale.X < 1.2f);

        // The wait is short so that the bounce is caught midway. The drag scales Body and the
        // bounce scales Node, so Body can return to 1 without cutting the bounce off.
        game.Release().Wait(0.1f);
        Assert.Single(StorageRecords.Read(Data.SavedPropsInStorageBox));
        Assert.Equal(1, box.Body.Scale.X);
        Assert.True(box.Node.Scale.X > 1);
    }

    [Fact]
    public void TheFirstOpeningWithPropsStoredPointsTheFingerAtTheFirstOfThem()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.SavedPropsInStorageBox"] = "ID|6007_CMC|0_CAC|0", ["PlayerData.MergeGuide8"] = 0 })
            .OpenBoard();
        Popups.Open(nameof(StorageBoxMenu));
        var stored = game.WaitFor("StorageBoxMenu/Stored6007").Wait(0.5f).Find("StorageBoxMenu/Stored6007");

        // The finger must stand on the stored prop itself, to within a thousandth of a unit.
        Assert.True(Vector2.Distance(stored.WorldPosition, game.Find("StorageBoxMenu/Finger").WorldPosition) < 0.001f);
    }
}
