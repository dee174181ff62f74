/*
 * Plays the building side of the decoration game by tapping the map's buttons, then checks the
 * save, stars, coins and what is on screen. Most tests call `Start`, which loads a save for one
 * area and closes popups until the map can be tapped, and then `Pay`, which opens the panel and
 * presses one build button. `Settle` comes before the closing checks because the map stays locked
 * while a build plays out. Positions count from 0 in the panel and in the saved list, but from 1
 * at the end of a piece's name, so style 2 at index 5 of area 1 is `Area1_2_6`.
 */
using Zephan.Map;
using static Zephan.Tests.Map.DecorationGame;

namespace Zephan.Tests.Map;

public sealed class DecorationBuildingTests
{
    const string Continue = "DecorationAreaCompleteMenu/Continue";

    static int Stars => GameManager.PlayerData.StarNum;

    [Fact]
    public void TheIntroLeadsToAPaidStyleThatIsStillThereAfterARestart()
    {
        using var game = Start(1, [], stars: 3);
        // With the key gone the intro counts as not yet seen, so finding it true after the restart
        // proves that this run stored it.
        GameManager.PlayerData.DeleteKey(Constant.PlayerData.DecorationIntroShowed);
        UIComponent.Instance.ShowUIForm("DecorationIntro", UIGroups.Popup);

        game.Tap("DecorationIntro/Entry").Tap("Position0/Build").WaitFor("Style1").Wait(1);
        Assert.False(game.Shows("Confirm"));

        // A first choice has no way back.
        game.Escape().Tap("Style3").Tap("Confirm").Settle();
        // One star is left of three, so the first position costs two.
        Assert.Equal((1, 800), (Stars, game.Coins));
        Assert.Equal(["1"], game.Texts("MapTopPanel/StarButton"));
        Assert.Contains("1/8", game.Texts(Entry));

        game.Restart().Settle();
        // Style 0 is the bare look of an unbuilt position, so it has to give way to style 3 for
        // the two not to overlap.
        Assert.True(game.Shows("BgUICanvas/Area1_3_1") && !game.Shows("BgUICanvas/Area1_0_1"));
        Assert.True(GameManager.PlayerData.GetBool(Constant.PlayerData.DecorationIntroShowed));
        Assert.False(DecorationLocks.CheckIsLock(2, areaId: 1, position: 0));
    }

    [Fact]
    public void ADependantIsBuiltInTheStyleOfItsBaseAndItsRowIsTickedOff()
    {
        // Index 4, the base, has style 2, and index 5 follows it. No style is tapped below, yet
        // index 5 must be saved as 2.
        using var game = Start(1, [1, 1, 1, 0, 2], stars: 2);

        game.Pay(5).WaitFor("BgUICanvas/Area1_2_6").Settle().Tap(Entry).WaitFor("Position5/icon_check");
        game.WaitUntilGone("DecorationQuickPanel/Position5");

        Assert.Equal((2, 0), (Saved(1)[5], Stars));
        Assert.Contains("6", game.Texts("CompleteArea"));
    }

    [Fact]
    public void APlayerWhoIsShortOfStarsPaysNothingAndCanReadTheRules()
    {
        using var game = Start(1, [], stars: 1);

        // The first escape comes 0.4 seconds after the rules appear and must be ignored; the one
        // sent a second later closes them.
        game.Pay(0).Tap("DecorationNeedMoreStars/Close").Tap("StarButton").WaitFor("DecorationRules").Wait(0.4f).Escape();
        Assert.True(game.Shows("DecorationRules"));
        game.Wait(1).Escape().WaitUntilGone("DecorationRules").Settle();

        Assert.Equal((1, 0), (Stars, Model.NowAreaItemCount));
    }

    [Fact]
    public void BuildingEverythingPaysTheChestOnceEvenAcrossARestartAndOpensTheNextArea()
    {
        // Index 0 is already built, so the 25 stars pay for the rest of the area and 3 remain: the
        // rest costs 22.
        using var game = Start(2, [2], stars: 25);

        game.Tap(Entry).Tap("CompleteArea/Build").WaitFor(Continue);
        Assert.Equal((3, 1000), (Stars, game.Coins));

        // The first restart comes before the chest is collected, so the menu has to return by
        // itself. The second comes after, when nothing may be paid again.
        game.ExpectError("NativeShareMenu").Restart().Tap(Continue).Wait(1).Restart().Settle();
        var paid = game.Events.Select(sent => sent.GetProperty("parameters"))
            .Where(parameters => parameters.TryGetProperty("Source", out var source) && source.GetString() == "Decorate");
        // Only events with a matching `Source` count, and others may lack that field. A second
        // payment would make this list longer than three.
        Assert.Equal([250, 1, 15], paid.Select(parameters => parameters.GetProperty("Num").GetInt32()));

        game.Tap(Entry).WaitFor("DecorationNextArea").WaitFor("DecorationArea_3").WaitUntilGone("DecorationArea_2").Settle();
        Assert.Contains("0/8", game.Texts(Entry));
    }

    [Fact]
    public void AfterTheLastAreaTheEntryOnlySaysThatAllIsBuilt()
    {
        using var game = Start(10, DecorationSaves.AllIn(1), collected: true);

        game.Tap(Entry).WaitFor("WeakHintMenu");

        Assert.False(game.Shows("DecorationQuickPanel") || game.Shows("DecorationNextArea"));
    }

    [Theory]
    [InlineData("DecorationBottomChoosePanel")]
    [InlineData("Area1_1_2")]
    public void AMissingAssetDoesNotLeaveTheMapTakenOver(string address)
    {
        // One row removes the panel where a style is chosen, the other the picture of style 1 at
        // index 1. Both must end with that style saved.
        using var game = Start(1, [], stars: 1).ExpectError(address);
        Assets.Provide(address, null);

        game.Pay(1).WaitUntilGone(Entry);
        // The style buttons exist only when the panel could load; without it the build has to
        // finish with no further taps.
        if (address.StartsWith("Area"))
            game.Tap("Style1").Tap("Confirm");
        // This wait is itself a check, since it ends only once the map is unlocked and the entry
        // can be tapped again.
        game.Settle();

        Assert.Equal(1, Saved(1)[1]);
    }

    [Fact]
    public void APieceThatFailsToLoadDoesNotHoldUpTheLaunch()
    {
        // The asset is taken away before boot, so the failure falls into the launch itself and not
        // into a later build.
        var setup = DecorationSaves.At(1, [1, 2]) with { BeforeBoot = () => Assets.Provide("Area1_1_1", null) };
        using var game = TestGame.Open(setup).ExpectError("Area1_1_1").Boot().WaitForStartUp();

        Assert.True(game.Shows("BgUICanvas/Area1_2_2"));
    }

    [Fact]
    public void ARestoredSaveIsShownAndNotOverwrittenByTheNextBuild()
    {
        using var game = Start(1, [1], stars: 1);
        GameManager.PlayerData.SetString("DecorationLocalData_1", """{"decorationProgress":[0,2,3]}""");
        // The text was written behind the model's back, so the model has to read it again before
        // the map can show it.
        Model.DataRefresh();
        game.WaitFor("BgUICanvas/Area1_3_3").WaitFor("BgUICanvas/Area1_0_1");

        GameManager.PlayerData.AddStarNum(1);
        game.Pay(4).Tap("Style2").Tap("Confirm").Settle();

        // Index 3 is filled with 0 to reach index 4. Had the old list `[1]` still been in memory,
        // the result would start with 1.
        Assert.Equal([0, 2, 3, 0, 2], Saved(1));
    }

    [Fact]
    public void AnAreaThatIsNotHereIsDownloadedFromTheEntryAfterAFailure()
    {
        // The setup is built by hand because the shared `Start` takes no `BeforeBoot` step.
        var setup = DecorationSaves.At(1, DecorationSaves.AllIn(1), collected: true) with
        {
            BeforeBoot = () => Downloads.Require("DecorationArea_2", 2_000_000),
        };
        using var game = TestGame.Start(setup).ExpectError("Download Fail").Settle();

        Downloads.Fail = true;
        game.Tap(Entry).WaitUntil(() => game.Texts(Entry) is ["Offline"]);
        Downloads.Fail = false;
        // One tap has to retry the failed download, and the label must pass through 50% before it
        // offers the area. Another tap then opens it.
        game.Tap(Entry).WaitUntil(() => game.Texts(Entry) is ["50%"]).WaitUntil(() => game.Texts(Entry) is ["New area"]);

        game.Tap(Entry).WaitFor("DecorationArea_2");
    }
}
