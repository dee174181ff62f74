/*
 * Plays the merge board with taps and drags and checks the props, energy, coins and saved text
 * that result. Most tests open the board through MergeGame, then either replace its props with Lay
 * or start from a saved map, and read squares back with At. A prop in Lay is given as row, column,
 * prop id and attachment id: 0 leaves it free, 1 makes it a closed box, and an id such as 2001
 * webs it in place. The saved map uses the same four values at the head of each record, with "$"
 * between records.
 */
using Zephan.Merge;

namespace Zephan.Tests.Merge;

public sealed class MergeBoardTests
{
    static MergeComponent Board => GameManager.Merge;

    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    [Fact]
    public void TheFirstBoardIsLaidOutAndSavedAsRecordsInRowOrder()
    {
        using var game = MergeGame.Start().OpenBoard();

        Assert.Equal((9004, 10001), (At(3, 2)!.PropId, At(3, 3)!.PropId));
        Assert.True(At(3, 3)!.IsImmovable);
        Assert.True(At(0, 0)!.IsPetrified);
        // Laying out the first board does not write it to the settings; the map stays empty until
        // the save below.
        Assert.Equal("", Data.SavedPropDistributedMap);

        Board.SavePropDistributedMap(true);
        var records = Data.SavedPropDistributedMap.Split('$');
        // Row 0, column 0, prop 2001 and attachment 1 come first, then the prop's own values as
        // name and number pairs joined by "_".
        Assert.StartsWith("0#0#2001#1#ID|2001_CMC|0_CAC|0", records[0]);
        Assert.Equal(Board.GetAllPropOnChessboard(false).Count, records.Length);
    }

    /// <summary>
    /// The board is laid out, its strip's views come and its texts are drawn before it first shows: that frame only puts
    /// them on the screen, rather than doing it all in one, with the strip still empty.
    /// </summary>
    [Fact]
    public void TheBoardFirstShowsWithItsStripInPlaceAndItsTextsDrawnOverTheWholeMap()
    {
        // Drawn in every frame, as in a window, so that texts are drawn at the window's scale.
        var shot = new MergeShots().All.Single(shot => shot is { Name: "MergeMainBoard", Look: null });
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(270, 480));
        (int Frame, bool UnitsIn, string[] Undrawn)? shown = null;
        // Holds the first frame in which the board exists; the ??= below keeps later frames from
        // moving it.
        int? laidOut = null;
        List<int> bare = [];
        // Stays null while TestGame.Start is still running frames, because game has no value until
        // it returns. The null-safe call in the callback then yields null, not false, so those
        // frames are not counted as bare.
        TestGame? playing = null;
        using var game = TestGame.Start(shot.Setup with
        {
            Frame = step =>
            {
                // The step runs first and the painting last, so the checks between them see the
                // state this frame is about to paint, including texts that would have to be drawn
                // for the first time in it.
                step();
                laidOut ??= MergeMainBoard.Current is null ? null : Time.Frame;

                // Until the board is in sight, the map stands whole behind it, its backdrop with it.
                if (laidOut is not null && shown is null && MergeMainBoard.Current is { Available: false } && playing?.Shows("BgUI/DecorationArea_1") == false)
                    bare.Add(Time.Frame - laidOut.Value);
                if (shown is null && MergeMainBoard.Current is { Available: true } board)
                {
                    var undrawn = board.Node.GetAllBelow<Label>().Where(label => label is { Node.IsLive: true, Enabled: true, Text.Length: > 0, IsDrawn: false });
                    shown = (Time.Frame - laidOut!.Value, board.TopBar.Units.All(unit => unit.Instance is not null), [.. undrawn.Select(label => label.Text)]);
                }

                Painter.Draw(surface.Canvas, 270, 480);
            },
        });
        playing = game;
        Photographer.ReachMap(game);
        game.Wait(2);

        game.Tap("MergeEntrance/Merge").WaitFor("MergeMainBoard/Board");

        // If the board never became available, shown is still null and the test fails here.
        var (frame, unitsIn, undrawnTexts) = shown!.Value;
        Assert.True(unitsIn);
        Assert.Empty(undrawnTexts);
        Assert.Empty(bare);

        // Shown in the frame after the views came, which is the one after the board was laid out.
        Assert.Equal(2, frame);
    }

    [Fact]
    public void APopupOverTheBoardStandsOverTheMapAndTheBoardComesBackWholeBehindIt()
    {
        using var game = MergeGame.Start().OpenBoard();
        Assert.False(game.Shows("BgUI/DecorationArea_1"));

        game.Tap("MergeMainBoard/EnergyBar/Info").WaitFor("MergeHowToPlayMenu").Wait(2);
        // Both parts must be hidden: the whole board gives way to the popup, not only its body,
        // and the map's backdrop returns in its place.
        Assert.False(game.Shows("MergeMainBoard/Body") || game.Shows("MergeMainBoard/EnergyBar"));
        Assert.True(game.Shows("BgUI/DecorationArea_1"));

        game.Tap("MergeHowToPlayMenu/Close").WaitUntilGone("MergeHowToPlayMenu");
        Assert.True(game.Shows("MergeMainBoard/Body/Board") && game.Shows("MergeMainBoard/EnergyBar"));
        Assert.False(game.Shows("BgUI/DecorationArea_1"));

        // The effects that wait in their pool are not drawn over the map once the board has gone.
        game.Escape().WaitUntilGone("MergeMainBoard/Board");
        Assert.True(game.Shows("BgUI/DecorationArea_1"));
        Assert.False(game.Shows(nameof(PropMergeEffect)));
    }

    [Fact]
    public void TwoEqualPropsMergeIntoTheNextOfTheirRouteAndBreakABoxBesideThem()
    {
        // The box at (4, 4) is right beside the target (4, 3), while the one at (3, 4) touches it
        // only at a corner. The first must open and the second stay shut.
        using var game = MergeGame.Start().OpenBoard()
            .Lay((4, 1, 2003, 0), (4, 3, 2003, 0), (4, 4, 6001, 1), (3, 4, 6002, 1), (7, 0, 11010, 0), (7, 2, 11010, 0));

        game.DragProp((4, 1), (4, 3));

        Assert.Null(At(4, 1));
        Assert.Equal(2004, At(4, 3)!.PropId);
        Assert.Equal(At(4, 3), PropsManager.Instance!.SelectedProp);
        var broken = At(4, 4)!;
        Assert.False(broken.IsPetrified);
        Assert.True(broken.IsImmovable);
        // The opened box is still held by a web, whose attachment is one of three ids, so only the
        // range can be checked.
        Assert.InRange(broken.AttachmentId, 2001, 2003);
        Assert.True(At(3, 4)!.IsPetrified);

        // Each step up a route sounds a note higher, up to the eighth.
        game.DragProp((7, 0), (7, 2));
        Assert.Equal(11011, At(7, 2)!.PropId);
        // Merging two of 2003 plays merge_3, while merging two of 11010 is held at merge_8.
        Assert.Equal(["merge_3", "merge_8"], game.SoundsPlayed.Where(sound => sound.StartsWith("merge_", StringComparison.Ordinal)));
    }

    [Fact]
    public void AMergeOntoAWebbedTwinFreesItButAWebbedPropCannotBeDragged()
    {
        using var game = MergeGame.Start().OpenBoard().Lay((2, 2, 10001, 2001), (5, 5, 10001, 0));

        // The webbed prop is the one being dragged, so nothing moves and the target square stays
        // empty.
        game.DragProp((2, 2), (4, 4));
        Assert.Equal(10001, At(2, 2)!.PropId);
        Assert.Null(At(4, 4));

        // The free twin can be dragged onto the webbed one. The result takes the webbed one's
        // square as 10002, with attachment 0, and can be moved from then on.
        game.DragProp((5, 5), (2, 2));
        Assert.Equal((10002, 0, false), (At(2, 2)!.PropId, At(2, 2)!.AttachmentId, At(2, 2)!.IsImmovable));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADropOnAnotherPropPushesItAsideOrGlidesBackOnAFullBoard(bool hasRoom)
    {
        using var game = MergeGame.Start().OpenBoard();
        var props = new List<(int, int, int, int)>();
        // The board has 9 rows of 7 squares, so index 62 is (8, 6), the one square left free when
        // there is room. Ids 2001 and 6001 alternate and the dragged prop is a lone 14001, so the
        // drop finds no twin to merge with.
        for (var index = 0; index < 63; index++)
        {
            if (!hasRoom || index != 62)
                props.Add((index / 7, index % 7, index == 0 ? 14001 : index % 2 == 0 ? 2001 : 6001, 0));
        }

        game.Lay([.. props]);
        var (dragged, target) = (At(0, 0)!, At(0, 1)!);
        game.DragProp((0, 0), (0, 1)).Wait(1);

        // With room, the dragged prop keeps (0, 1) and the other moves to the free square (8, 6),
        // not to the one just vacated. On a full board both end where they began.
        Assert.Equal(hasRoom ? (dragged, target) : (target, dragged), (At(0, 1), hasRoom ? At(8, 6) : At(0, 0)));
        if (hasRoom)
            Assert.Null(At(0, 0));
    }

    [Fact]
    public void AGeneratorTapSpendsEnergyAndABoardFullRefusesWithoutSpending()
    {
        using var game = MergeGame.Start().OpenBoard().Lay((4, 3, 9005, 0));

        // The first tap only selects the oven and the second makes it produce, so two taps cost
        // one unit of energy, from 50 to 49, and one of its capacity.
        game.TapProp(4, 3).TapProp(4, 3).Wait(1);

        Assert.Equal(49, Data.EnergyNum);
        Assert.Equal(29, At(4, 3)!.CurManualCapacity);
        // The oven's first order gives way to the tea cup that the second task wants, and is used up all the same.
        Assert.Contains(Board.GetAllPropOnChessboard(), prop => prop.PropId == 11003);
        // The order is stored under 9000 although the oven is 9005, and what is left of it shows
        // that one entry has been used.
        Assert.Equal("10001,11001,10001,11001", Data.GetGeneratePropsOrder(9000));
    }

    [Fact]
    public void ATappedCoinPileCreditsItsCoinsAndItsFlyingPiecesGoBackToTheirPool()
    {
        using var game = MergeGame.Start().OpenBoard().Lay((4, 3, 40003, 0));
        var coins = Data.CoinNum;

        // As with a generator, the first tap selects and the second collects.
        game.TapProp(4, 3).TapProp(4, 3).Wait(2);

        Assert.Null(At(4, 3));
        Assert.Equal(coins + 7, Data.CoinNum);
        var pool = GameManager.ObjectPool.GetObjectPool<EffectObject>(FlyCoin.Pool)!;
        // The pile pays 7 coins and sends 7 pieces flying. All of them must be releasable again,
        // as a piece still in use would make the second count smaller.
        Assert.Equal(7, pool.Count);
        Assert.Equal(7, pool.CanReleaseCount);
    }

    /// <summary>
    /// Each weight is taken from the draw in turn. With 40, 30, 20 and 10, a draw of 91 falls to
    /// 51, 21, 1 and then -9, which gives index 3; with 50 and 50, a draw of 50 reaches 0 at once
    /// and gives index 0. A lone weight of 30 leaves 70 of a draw of 100, and the answer is still
    /// index 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 50 }, 50, 0)]
    [InlineData(new[] { 50, 50 }, 51, 1)]
    [InlineData(new[] { 30 }, 100, 0)]
    [InlineData(new[] { 40, 30, 20, 10 }, 91, 3)]
    public void TheWeightedDrawPicksTheFirstIndexThatTheDrawDropsBelowOne(int[] weights, int draw, int index) =>
        Assert.Equal(index, PropLogic.PickIndex(weights, draw));

    [Fact]
    public void AnEmptyGeneratorCountsDownAndASkipHoldsAfterARestart()
    {
        using var game = MergeGame.Start(saved: new()
        {
            ["PlayerData.SavedPropDistributedMap"] = "4#3#30002#0#ID|30002_CMC|0_LMRT|2027-03-02 09:59:00_CAC|0_SU|1_SUT|2027-03-01 09:00:00",
        }).OpenBoard().Wait(0.5f);
        var chest = At(4, 3)!;
        Assert.Equal(PropTimerType.Manual, chest.PropTimerType);
        // The refill began at 09:59:00 and the game starts at 10:00:00. The range fits a wait of
        // 1200 s with 60 already gone, less the few seconds played so far.
        Assert.InRange(chest.LastRestoreManualPropTime, 1135, 1141);

        game.TapProp(4, 3);
        Assert.True(game.Shows("MergeBottomBar/Skip"));
        game.Find<MergeBottomBar>().SkipPropTime();
        // Leaving the board and restarting makes the check below read the refilled chest from
        // saved data, not from memory.
        game.Tap("MergeBottomBar/Quit").Wait(1).Restart().WaitForMap().OpenBoard();

        Assert.Equal(5, At(4, 3)!.CurManualCapacity);
    }

    [Fact]
    public void OnlyARunningUnlockClaimsTheUnlockingPlaceWhenTheBoardLoads()
    {
        // The chest at (4, 1) began to unlock the day before and is done by now; the one at (4, 5)
        // began a minute ago. Both records look alike but for their ids, counts and start times,
        // so the load has to compare each start with the clock.
        using var game = MergeGame.Start(saved: new()
        {
            ["PlayerData.SavedPropDistributedMap"] =
                "4#1#30001#0#ID|30001_CMC|12_CAC|0_SU|1_SUT|2027-03-01 09:00:00$4#5#31001#0#ID|31001_CMC|15_CAC|0_SU|1_SUT|2027-03-02 09:59:00",
        }).OpenBoard().Wait(0.5f);

        Assert.False(At(4, 1)!.IsLocked);
        Assert.Equal(At(4, 5), PropsManager.Instance!.CurUnlockingProp);
    }

    [Fact]
    public void SavedIdsWithoutRowsAreSkippedAndTheRestLoads()
    {
        // The one good record stands between an id without a row and a piece that is no record at
        // all, so loading must carry on past a bad entry as well as stop short of using it.
        using var game = MergeGame.Start(saved: new()
        {
            ["PlayerData.SavedPropDistributedMap"] = "0#0#99999#0#ID|99999$1#1#2003#0#ID|2003_CMC|0_CAC|0$nonsense",
            ["PlayerData.CurrentMergeTaskIds"] = "424242,101",
        }).OpenBoard();

        Assert.Null(At(0, 0));
        Assert.Equal(2003, At(1, 1)!.PropId);
        Assert.DoesNotContain(game.Find<MergeTopBar>().GetGameBarUnits(MergeTopBar.TaskUnit), unit => unit.Id == 424242);
    }

    [Fact]
    public void ATaskPaysOnlyForPropsThatAreStillOnTheBoard()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.CurrentMergeTaskIds"] = "105,109" }).OpenBoard()
            .Lay((4, 1, 2003, 0), (4, 3, 2003, 0), (6, 3, 6003, 0), (6, 4, 2004, 0));
        var bar = game.Find<MergeTopBar>();
        // Gives the task units time to get their views, which the cast below needs.
        game.Wait(0.5f);
        Assert.All(bar.GetGameBarUnits(MergeTopBar.TaskUnit).Where(unit => unit.Id is 105 or 109),
            unit => Assert.True(((MergeTaskUnit)unit.Instance!).IsCanFinish));

        // Another claim takes the flowers before this one is pressed.
        Board.ReleaseProp(At(4, 1), false);
        // The button is pressed with no wait after the release, when the task had last been seen
        // as ready. The claim has to look at the board again: it pays no stars and the task stays
        // on the list.
        game.Tap("Task105/Claim").Wait(1.5f);

        Assert.Equal(0, Data.MergeTaskStarNum);
        Assert.Contains(105, GameManager.MergeTask.CurrentMergeTaskIds);
    }

    static PropLogic? At(int row, int col) => MergeGame.At(row, col);
}
