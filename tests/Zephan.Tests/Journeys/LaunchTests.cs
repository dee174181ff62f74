/*
 * Follows the game from boot through the splash and the start-up to the map, into a level and
 * back. The tests act as a player through keys and taps, or fire the game's own events, then wait
 * for a procedure or form by name before they assert. Saved values and tables are planted before
 * the start-up reads them, since what it makes of them is what is tested.
 */
using Zephan.Flow;
using Zephan.Map;
using Zephan.PlayerData;

namespace Zephan.Tests.Journeys;

public sealed class LaunchTests
{
    /// <summary>
    /// Returns only once the map's own procedure runs, so that the keys and events a test sends
    /// next meet the map and not the start-up.
    /// </summary>
    static TestGame StartOnIdleMap(GameSetup setup)
    {
        var game = TestGame.Start(setup);
        return game.WaitUntil(() => game.Procedure == "ProcedureMapPlaying");
    }

    [Fact]
    public void ANewPlayerSeesTheSplashAndLandsInTheFirstLevelButNextTimeOnTheMap()
    {
        using var game = TestGame.Open().Boot();
        // The form is checked first, so its texts are read only while it is in sight.
        game.WaitUntil(() => game.Shows("SplashLoadingMenu") && game.Texts("SplashLoadingMenu").Contains("Loading 100%"));
        game.WaitForStartUp();
        // The first level has already taken a life, which leaves 4.
        Assert.Equal(("ProcedureGame", 4), (game.Procedure, GameManager.PlayerData.LifeNum));

        game.Restart().WaitUntil(() => game.Procedure == "ProcedureMapPlaying");
        Assert.False(game.Shows("SplashLoadingMenu") || game.Shows("SplashBackdrop"));
    }

    /// <summary>
    /// What the start-up reads and keeps for good is among the oldest objects by the time it hands over to the map, so
    /// that the first level's load does not have to copy it there.
    /// </summary>
    [Fact]
    public void TheStartUpsTablesAreAmongTheOldestObjectsWhenTheMapTakesOver()
    {
        // Declared apart from the using below because the Frame callback captures it, and a using
        // variable cannot be assigned later. It is still null while Open and Boot run, hence the
        // null check in the callback.
        TestGame? game = null;
        int? generation = null;
        var setup = new GameSetup
        {
            Level = 3,
            Frame = step =>
            {
                // The procedure is read on both sides of the step, which finds the one frame that
                // leaves the preload. The generation is taken right there, and ??= keeps that
                // first reading, since later collections could promote the row and hide a failure.
                var before = game?.Procedure;
                step();
                if (before == nameof(ProcedureResourcesPreload) && game!.Procedure != before)
                    generation ??= GC.GetGeneration(GameManager.DataTable.GetDataTable<DTPeekRankTermData>()!.First());
            },
        };

        // The using variable only disposes the game; the assignment to game in the same line is
        // what lets the callback see it.
        using var started = game = TestGame.Open(setup).Boot();
        game.WaitUntil(() => generation is not null);

        Assert.Equal(GC.MaxGeneration, generation);
    }

    [Fact]
    public void ALevelCostsALifeEachTimeAndQuittingReturnsToTheMap()
    {
        // The 230 coins matter for the last assertion, which looks at the amount reported.
        using var game = StartOnIdleMap(new GameSetup { Level = 3, Coins = 230 });

        GameManager.Event.Fire(this, GameStartEventArgs.Create());
        game.WaitUntil(() => game.Procedure == "ProcedureGame").Wait(5);
        GameManager.Event.Fire(this, GameRetryEventArgs.Create());
        game.Wait(5);
        GameManager.Event.Fire(this, GameQuitEventArgs.Create());
        game.WaitUntil(() => game.Procedure == "ProcedureMapPlaying");

        // The start leaves 4 lives and the retry 3; quitting takes none.
        Assert.Equal((3, 1), (GameManager.PlayerData.LifeNum, GameManager.Scene.GameToMapTimes));
        Assert.Equal(0, GameManager.UI.GetUIGroup(UIGroups.General)!.UIFormCount);
        var events = game.Events.Where(sent => sent.GetProperty("name").GetString()!.StartsWith("Level_")).ToList();
        // The start sends the first two events, the retry the next three, as it reports the
        // restart and then a new start and begin, and quitting sends only Level_End.
        Assert.Equal(
            ["Level_Start", "Level_Begin", "Level_Restart", "Level_Start", "Level_Begin", "Level_End"],
            events.Select(sent => sent.GetProperty("name").GetString()));
        // Index 1 is the first Level_Begin, as the order above has shown. It reports 200 for a
        // player who holds 230, so the figure is not the exact balance.
        Assert.Equal(200, events[1].GetProperty("parameters").GetProperty("CoinNum").GetInt32());
    }

    [Fact]
    public void TheBackKeyGoesToTheSettingsAndThenAsksToQuit()
    {
        using var game = StartOnIdleMap(new GameSetup { Level = 3 });

        // From the map the first press only moves to area 5. From there each press opens the quit
        // menu, so the third needs no further move: the area is still the same after the menu was
        // closed.
        game.Escape().Wait(1);
        Assert.Equal(5, MapAreaManager.Instance!.CurrentArea);
        game.Escape().Tap("QuitGameMenu/Close").WaitUntilGone("QuitGameMenu");
        Assert.False(Stage.IsQuitting);

        game.Escape().Tap("QuitGameMenu/Quit").WaitUntil(() => Stage.IsQuitting);
    }

    [Fact]
    public void EveryEntranceSoundsAndSoDoesTheLastPopupToGo()
    {
        using var game = StartOnIdleMap(new GameSetup { Level = 3 });
        // Moves to the settings before the count begins, so that each later press of the key
        // concerns a popup.
        game.Escape().Wait(1);
        var before = game.SoundsPlayed.Count;
        // Counts only the opening sounds played since the baseline, so those of the start-up do
        // not matter.
        int Heard() => game.SoundsPlayed.Skip(before).Count(sound => sound == "SFX_UI_open");

        game.Escape().WaitFor("QuitGameMenu").Wait(1);
        Popups.Open("FreeLifeShop");
        game.WaitFor("FreeLifeShop").Wait(1);
        Assert.Equal(2, Heard());

        // The one beneath comes back with its entrance, and the one that leaves goes in silence.
        game.Escape().WaitUntilGone("FreeLifeShop").Wait(1);
        Assert.Equal(3, Heard());

        game.Escape().WaitUntilGone("QuitGameMenu").Wait(1);
        // Nothing lies beneath the last popup, so here its own leaving makes the fourth sound.
        Assert.Equal(4, Heard());
    }

    /// <summary>
    /// Covers a known name, an unknown name, and a number, which .NET's enum parsing would accept
    /// even though no member has it.
    /// </summary>
    [Theory]
    [InlineData("German", "German")]
    [InlineData("Klingon", "English")]
    [InlineData("9999", "English")]
    public void ASavedLanguageThatIsNoneOfOursBecomesEnglish(string saved, string expected)
    {
        using var game = TestGame.Start(new GameSetup { Level = 3, Saved = { ["PlayerData.Language"] = saved } });

        Assert.Equal(expected, GameManager.Localization.Language.ToString());
        // The correction must reach the saved value too, not just the language in use.
        Assert.Equal(expected, GameManager.PlayerData.GetString("PlayerData.Language"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEarlyAreaIsClearedAndRefundedUnlessItIsMarked(bool marked)
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = 3,
            Saved =
            {
                ["DecorationLocalData_1"] = """{"areaId":1,"hasGetAreaReward":false,"decorationProgress":[1,2]}""",
                ["PlayerData.DecorationClearArea1"] = marked,
            },
        });

        var decoration = DecorationDataManager.Instance;
        // The saved progress has two entries, so the refund to expect is the cost of items 0 and 1
        // of area 1.
        var spent = decoration.GetTargetDecorationItemCost(1, 0) + decoration.GetTargetDecorationItemCost(1, 1);
        // With the mark both items stay and no stars are given; without it no item is left and
        // their whole cost comes back as stars.
        Assert.Equal(marked ? (2, 0) : (0, spent), (decoration.NowAreaItemCount, GameManager.PlayerData.StarNum));
    }

    [Fact]
    public void ATableThatCannotBeReadIsAnErrorButTheGameStarts()
    {
        // The error must be announced beforehand, or its logging would fail the journey.
        using var game = TestGame.Open(new GameSetup { Level = 3 }).ExpectError("DTBadWordsData").Boot();
        // Takes the table away after the boot but before the start-up has read it; a later call
        // would change nothing.
        Assets.Provide("DTBadWordsData", null);
        game.WaitForStartUp();

        Assert.Contains(game.Logged, line => line.IsError && line.Message.StartsWith("Read DTBadWordsData fail"));
    }

    [Fact]
    public void TheEdgesAreBlurredOnlyWhileTheWindowIsWide()
    {
        using var game = TestGame.Start(level: 3);
        Assert.False(game.Shows("FuzzyBoundary"));

        // 1080 by 1800 is a ratio of 0.6, wider than the 0.5625 of 1080 by 1920, where the blur
        // must go again.
        Screen.Resize(new Vector2(1080, 1800));
        game.WaitFor("FuzzyBoundary");
        Screen.Resize(new Vector2(1080, 1920));
        game.WaitUntilGone("FuzzyBoundary");
    }
}
