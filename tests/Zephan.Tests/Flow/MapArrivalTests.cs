/*
 * Covers what happens when the map arrives, at launch or after a level: coins and star fly in,
 * popups come one after another, entrances and guides appear, and areas are downloaded ahead.
 * Tests of the popup order use Start, which puts blanks in place of the real menus. A blank notes
 * its name in the opened list, closes and ends its process, so the queue goes on by itself. Return
 * goes through a level and back, and Popups reads and empties the list. The other tests start a
 * TestGame directly and see the real menus.
 */
using Zephan.Flow;
using Zephan.Services;

namespace Zephan.Tests.Flow;

public sealed class MapArrivalTests
{
    /// <summary>Popups, each with the process that it ends. Blanks take their place.</summary>
    static readonly (string Form, string Process)[] Blanks =
    [
        ("NormalTurntable", "AutoShowTurntable"), ("WinningStreakTipMenu", "AutoShowWinningStreakStartMenu"),
        ("NewPlayerPackageMenu", "AutoShowNewPlayerPackage"), ("Xmas2024SalePack", "AutoShowGiftPack"),
        ("SaveBoxMenu", "AutoShowCoinsBankPopup"), ("EvaluationMenu", "AutoShowRateMenu"), ("PromotionPopup", "ShowPromotionPopup"),
        ("ZephanPassUnlockMenu", "AutoShowZephanPassUnlockMenu"), ("TeamRankFirstEnter", "AutoShowTeamRankEnterMenu"),
        ("RushRankFirstEnter", "AutoShowRushRankEnterMenu"), ("LevelStartMenu", ""),
    ];

    /// <summary>
    /// Written by the blanks and emptied by Popups. xUnit makes a new instance of the class for
    /// each test, so it starts empty.
    /// </summary>
    readonly List<string> opened = [];

    /// <summary>
    /// The board's frame, one of the large pictures of the way into a level, is drawn in advance once the map has
    /// stood at rest for two seconds, and not while a popup stands over it or the moment the map arrives.
    /// </summary>
    [Fact]
    public void TheWayIntoALevelIsDrawnAheadOnceTheMapHasStoodAtRest()
    {
        using var game = TestGame.Open(new GameSetup { Level = 7 });
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(54, 96));
        Painter.Draw(surface.Canvas, 54, 96);
        var frame = Assets.Find<Picture>("board_bough")!;

        game.Boot().WaitForStartUp().WaitForMap();
        Assert.False(frame.IsAhead);
        // Three seconds under a popup would be long enough for a map at rest, so this shows that a
        // covered map does not count.
        Zephan.UI.Popups.Open("QuitGameMenu");
        game.WaitFor("QuitGameMenu").Wait(3);
        Assert.False(frame.IsAhead);

        // The two seconds run from the popup's closing: after 1 second the frame is not yet drawn,
        // and after 1 + 1.5 = 2.5 it is.
        game.Escape().WaitUntilGone("QuitGameMenu").Wait(1);
        Assert.False(frame.IsAhead);
        game.Wait(1.5f);
        Assert.True(frame.IsAhead);
    }

    [Fact]
    public void AfterAWinCoinsAndTheStarFlyInAndTheNextLevelIsOffered()
    {
        using var game = TestGame.Start(level: 7, coins: 100).EnterLevel().SkipToWin();
        // The condition also acts: it taps Claim whenever that can be tapped, and ends the wait
        // when the map's top panel is there.
        game.WaitUntil(() =>
        {
            if (game.CanTap("GameSettlementMenu/Claim"))
                game.Tap("GameSettlementMenu/Claim");
            return game.Shows("MapTopPanel");
        }, seconds: 60);
        // The bars still show the values from before the win, because they change as the coins and
        // the star land, not when the map appears.
        Assert.Equal(("100", "0"), Bars());

        game.WaitFor("StarFlyObject").WaitFor("LevelStartMenu");

        Assert.True(game.Coins > 100);
        // By the time the next level is offered, the coin bar has caught up with the player's real
        // balance.
        Assert.Equal(($"{game.Coins}", "1"), Bars());
        Assert.Equal(["Level 8"], game.Wait(1).Escape().WaitForMap().Texts("LevelButton"));

        (string, string) Bars() => (game.Texts("MapTopPanel/CoinBar")[0], game.Texts("MapTopPanel/StarBar")[0]);
    }

    [Fact]
    public void TheLevelButtonWaitsForTheWinsCoinsAndStarToLand()
    {
        using var game = TestGame.Start(level: 7, coins: 100).EnterLevel().SkipToWin();
        // Claims as often as needed, but stops while the star is still in the air, so that the tap
        // below comes too early on purpose.
        game.WaitUntil(() =>
        {
            if (game.CanTap("GameSettlementMenu/Claim"))
                game.Tap("GameSettlementMenu/Claim");
            return game.Shows("StarFlyObject");
        }, seconds: 60);

        game.Tap("MapBottomPanel/LevelButton").WaitFor("LevelStartMenu");

        // The tap is kept, not lost: the menu opens after the star has landed and both bars are up
        // to date.
        Assert.False(game.Shows("StarFlyObject"));
        Assert.Equal(($"{game.Coins}", "1"), (game.Texts("MapTopPanel/CoinBar")[0], game.Texts("MapTopPanel/StarBar")[0]));
    }

    /// <summary>
    /// The four strings are the popups at launch and after the first, second and third return, in
    /// the order they open. At level 19, for example, the turntable comes on the first return and
    /// the new player package on the third. In the row for 2025 the third return brings the Xmas
    /// pack in its place. An empty string means that no popup came.
    /// </summary>
    [Theory]
    [InlineData(8, 2026, "", "LevelStartMenu", "LevelStartMenu", "LevelStartMenu")]
    [InlineData(19, 2026, "", "NormalTurntable LevelStartMenu", "LevelStartMenu", "NewPlayerPackageMenu LevelStartMenu")]
    [InlineData(32, 2025, "RushRankFirstEnter TeamRankFirstEnter WinningStreakTipMenu",
        "NormalTurntable RushRankFirstEnter TeamRankFirstEnter PromotionPopup LevelStartMenu",
        "RushRankFirstEnter TeamRankFirstEnter LevelStartMenu", "RushRankFirstEnter TeamRankFirstEnter Xmas2024SalePack LevelStartMenu")]
    [InlineData(37, 2026, "TeamRankFirstEnter ZephanPassUnlockMenu", "NormalTurntable TeamRankFirstEnter PromotionPopup LevelStartMenu",
        "TeamRankFirstEnter LevelStartMenu", "TeamRankFirstEnter NewPlayerPackageMenu LevelStartMenu")]
    public void PopupsComeInTheirOrderAndOnTheirReturn(int level, int year, string atLaunch, string first, string second, string third)
    {
        // These flags are saved as false so that their popups are still due.
        using var game = Start(new GameSetup
        {
            Level = level,
            Now = new DateTime(year, 1, 5, 12, 0, 0),
            Saved =
            {
                ["PlayerData.ShowedWinningStreakStartMenu"] = false, ["PlayerData.PromotionAutoPopup"] = false,
                ["PlayerData.ShowedZephanPassUnlockMenu"] = false, ["PlayerData.DailyShowNormalTurntable"] = false,
            },
        });

        // The elements are evaluated from left to right, and each call moves the game on, so their
        // order is the order of the visits.
        Assert.Equal([atLaunch, first, second, third], [Popups(game), Return(game), Return(game), Return(game)]);
    }

    [Fact]
    public void AFullCoinBankClaimsTheFifthReturnOnly()
    {
        using var game = Start(new GameSetup { Level = 25, Saved = { ["PlayerData.SaveBoxIsFull"] = true } });

        var visits = Enumerable.Range(1, 6).Select(_ => Return(game)).ToArray();

        // The slice holds visits 4, 5 and 6. The full bank takes the fifth, and there the level
        // start menu does not follow it.
        Assert.Equal(["LevelStartMenu", "SaveBoxMenu", "LevelStartMenu"], visits[3..]);
    }

    [Fact]
    public void AWinningPlayerIsAskedForARatingOnceAndAgainTenLevelsLater()
    {
        using var game = Start(new GameSetup { Level = 7 });
        // Four wins in a row are too few and the fifth brings the question. The sixth does not
        // repeat it.
        Assert.Equal(["LevelStartMenu", "EvaluationMenu LevelStartMenu", "LevelStartMenu"], [After(4), After(5), After(6)]);

        // Ten levels played since the last question make it due again.
        GameManager.PlayerData.SetInt("AfterRatePlayLevel", 10);
        Assert.Equal("EvaluationMenu LevelStartMenu", After(7));

        // The streak is set inside the level, before the quit event, so that it is in place when
        // the map's queue looks at it.
        string After(int wins) => Return(game, () => GameManager.DataNode.SetData("WinningStreakForRate", wins));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOtherGameIsNotPromotedIfItMayBeInstalled(bool lookUpFails)
    {
        using var game = Start(new GameSetup { Level = 20, Saved = { ["PlayerData.PromotionAutoPopup"] = false } });
        // Replaced after the launch but before the return on which the promotion would be checked.
        // A failed look-up must count like an installed game, so both rows expect no promotion.
        Platform.Apps = new LocalInstalledApps { Packages = { "tarnwick.merge.feldmoor" }, Fails = lookUpFails };

        Assert.DoesNotContain("PromotionPopup", Return(game.ExpectError("installed apps")));
    }

    [Fact]
    public void TheDailyCoinOfferHasNoMenuAndDoesNotStopTheQueue()
    {
        using var game = Start(new GameSetup { Level = 3, Remote = { ["Popup_AdsForCoin"] = true } });
        // The offer depends on a loaded rewarded advert, so the queue is started again only once
        // there is one.
        game.WaitForMap().WaitUntil(() => GameManager.Ads.CheckRewardedAdIsLoaded());

        GameManager.Process.ReactivateProcess = true;

        // Two frames let the queue run. Reaching a resting map shows that nothing holds it up, and
        // the log shows that the process was ended.
        game.Step(2).WaitForMap();
        Assert.Contains(game.Logged, line => line.ToString().Contains("End process AutoShowDailyCoinMenu"));
    }

    [Fact]
    public void TheDecorationIntroComesAloneUntilSomethingIsBuilt()
    {
        using var game = Start(new GameSetup { Level = 32, IsNewToTheMap = true });

        game.WaitFor("DecorationIntro");

        Assert.Empty(opened);
        // At level 32 the streak's menu would come at launch. The flag is still false, so the
        // intro has held it back without using it up.
        Assert.False(GameManager.PlayerData.GetBool("PlayerData.ShowedWinningStreakStartMenu"));
    }

    /// <summary>
    /// The left and right columns are compared as names joined in order, so a changed order fails
    /// as well as a missing entrance. The coin bank's entrance is taken out of the right column
    /// before comparing.
    /// </summary>
    [Theory]
    [InlineData(8, "2026-03-02", "", "")]
    [InlineData(19, "2026-03-02", "", "TurntableEntrance NewPlayerPackageEntrance")]
    [InlineData(24, "2024-12-01", "PersonRankEntranceBtn", "TurntableEntrance NewPlayerPackageEntrance")]
    [InlineData(37, "2024-12-01", "PersonRankEntranceBtn TeamRankEntranceBtn RushRankEntranceBtn PinataEntrance", "ZephanPassEntrance TurntableEntrance BlackFriday2024PackEntrance")]
    public void EntrancesOpenByLevelAndSeason(int level, DateTime now, string left, string right)
    {
        using var game = TestGame.Start(new GameSetup { Level = level, Now = now });

        Assert.Equal(left, string.Join(' ', MapEntrances.Left));
        Assert.Equal(right, string.Join(' ', MapEntrances.Right.Except(["SaveBoxEntranceBtn"])));
    }

    [Theory]
    [InlineData(30, "SettingsTab", "PlayerData.HasShownMapLoginGuide", "MapSettingMenu")]
    [InlineData(22, "TeamTab", "PlayerData.HasShownTeamGuide", "TeamBaseMenu")]
    public void AGuideLiftsItsTabAboveTheMaskAndEndsWithItsTap(int level, string tab, string shown, string page)
    {
        // The settings have a guide of their own, which is not this one.
        using var game = TestGame.Start(new GameSetup
        {
            Level = level,
            Saved = { [shown] = false, ["PlayerData.HasShownSettingLoginGuide"] = true },
        });
        game.WaitFor("CommonGuideMenu").Wait(1);
        // The guide is marked as shown while it is still open, before its tab is tapped.
        Assert.True(GameManager.PlayerData.GetBool(shown));

        // The level button stands over the bar: an arrow that ends above it points at it, not at the tab.
        var (arrow, levelButton) = (game.Find<CommonGuideMenu>().guideArrow.WorldRect, game.Find("MapBottomPanel/LevelButton").WorldRect);
        Assert.True(arrow.Min.Y < levelButton.Min.Y, $"the arrow ends at {arrow.Min.Y}, above the level button at {levelButton.Min.Y}");

        game.Tap($"CommonGuideMenu/{tab}").WaitUntilGone("CommonGuideMenu/GuideTipBox").WaitFor(page);
        // The tap opens the page and puts the lifted tab back into the bottom slider.
        Assert.True(game.Wait(1).Shows($"MapBottomSlider/{tab}") && !game.Shows($"CommonGuideMenu/{tab}"));
    }

    [Fact]
    public void TheSignInGuidesArrowTouchesTheSignInButtonAndNotTheRowUnderIt()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = 30,
            Saved = { ["PlayerData.HasShownMapLoginGuide"] = true, ["PlayerData.HasShownSettingLoginGuide"] = false },
        }).WaitForMap();
        game.Tap("MapBottomSlider/SettingsTab").WaitFor("CommonGuideMenu/SignIn").Wait(1);

        // The row of the name and the language stands close under the button: an arrow lower down points at that row.
        var arrow = game.Find<CommonGuideMenu>().guideArrow.WorldRect;
        var (signIn, row) = (game.Find("CommonGuideMenu/SignIn").WorldRect, game.Find("MapSettingMenu/Language").WorldRect);
        // Y grows upwards, so Max.Y is the top edge. The tip has to be above the row's top and
        // below the button's top, which puts it at the button.
        Assert.True(arrow.Max.Y > row.Max.Y && arrow.Max.Y < signIn.Max.Y, $"the arrow's tip at {arrow.Max.Y}, the button {signIn}, the row's top {row.Max.Y}");
    }

    /// <summary>
    /// The day of the month alone would get both rows wrong: 31 is more than 1 although March 31
    /// comes before April 1, and 2 is less than 30 although April 2 comes after March 30.
    /// </summary>
    [Theory]
    [InlineData("2026-03-31", "2026-04-01", false)]
    [InlineData("2026-04-02", "2026-03-30", true)]
    public void TheRushRaceRestartsByWholeDates(DateTime today, DateTime end, bool isOver)
    {
        using var game = Start(new GameSetup { Level = 3, Now = today });
        Return(game);
        // Written after the return, so that the check reads these values and not ones set while
        // the map arrived.
        GameManager.PlayerData.SetBool("PlayerData.RushRankInited", true);
        GameManager.PlayerData.SetDateTime("PlayerData.RushRankEndTime", end);

        Assert.Equal(isOver, MapEntrances.IsRushRaceOver);
    }

    /// <summary>
    /// The number of areas queued steps up just after levels 10 and 120. At 121 it is 9, which is
    /// all that PutAreasOnServer offers.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 2)]
    [InlineData(120, 3)]
    [InlineData(121, 9)]
    public void AreasAreFetchedAheadByLevel(int level, int count)
    {
        using var game = TestGame.Start(new GameSetup { Level = level, BeforeBoot = PutAreasOnServer }).WaitForMap();

        Assert.Equal(count, game.Logged.Count(line => line.ToString().Contains("Add backgroud Download Task")));
    }

    [Fact]
    public void TheFirstAreaStandsInUntilThePlayersOwnHasArrived()
    {
        using var game = TestGame.Start(DecorationSaves.At(area: 3, [1]) with { Level = 5, BeforeBoot = PutAreasOnServer });
        game.WaitForMap().WaitFor("DecorationArea_1");

        // Area 3 is on the server but not yet on the device, so area 1 is shown. This download
        // brings the player's own area, which then replaces it without a restart.
        GameManager.Download.AddDownload("DecorationArea_3");

        game.WaitFor("DecorationArea_3").WaitUntilGone("DecorationArea_1").Wait(0.5f);
        Assert.Contains("Area 3", game.Texts("MapBottomPanel/Decorate"));
    }

    static void PutAreasOnServer()
    {
        // Area 1 is left out, which makes nine areas, 2 to 10.
        for (var area = 2; area <= 10; area++)
            Downloads.Require($"DecorationArea_{area}", 100_000);
    }

    /// <summary>
    /// Starts a game whose popups are blanks. They are provided after Boot but before the start-up
    /// is awaited, so that the popups of the launch are already replaced.
    /// </summary>
    TestGame Start(GameSetup setup)
    {
        var game = TestGame.Open(setup).Boot();
        foreach (var (form, process) in Blanks)
            Assets.Provide(form, new Prefab(form, () => Component.Create(new Blank(process, opened)).Node));
        return game.WaitForStartUp();
    }

    /// <summary>Enters a level, leaves it, and tells which popups the map then shows.</summary>
    string Return(TestGame game, Action? inLevel = null)
    {
        // Drops the names left from earlier, so that the result holds the popups of this return
        // alone.
        Popups(game);
        // Puts back a life, so that repeated visits to a level do not run out of them.
        GameManager.PlayerData.AddLifeNum(1);
        game.EnterLevel();
        inLevel?.Invoke();
        // Leaves the level by firing the quit event directly, without going through the quit menu.
        GameManager.Event.Fire(this, GameQuitEventArgs.Create());
        return Popups(game);
    }

    /// <summary>
    /// Waits until the map is at rest and a second longer, then returns the names in the order they
    /// opened, parted by spaces. Reading empties the list, so a name is reported once.
    /// </summary>
    string Popups(TestGame game)
    {
        game.WaitForMap().Wait(1);
        var names = string.Join(' ', opened);
        opened.Clear();
        return names;
    }

    sealed class Blank(string process, List<string> opened) : PopupMenuForm
    {
        protected override void OnFrame()
        {
            // A popup that is not yet available is left alone until a later frame. After that it
            // notes its name and closes, and the process passed to Close is the one that the queue
            // is waiting for.
            if (!Available)
                return;

            opened.Add(Name);
            Close(process);
        }
    }
}
