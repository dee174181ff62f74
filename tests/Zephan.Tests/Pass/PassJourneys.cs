/*
 * Plays the pass and the daily task through the menus, as a player would: buying from the
 * out-of-moves banner or the main menu, the first-visit guide, and the daily menu that opens by
 * itself. The steps are chained on TestGame, where WaitFor holds the journey until a menu is up
 * before the next tap. Saved values in GameSetup put a journey at the point it needs, and the
 * results are read from the screen and from the static managers.
 */
using Zephan.Pass;
using Zephan.Tests.Rewards;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Pass;

public sealed class PassJourneys
{
    const string Offer = "OutOfShotMenu", Success = "ZephanPassPurchaseSuccessMenu";

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>
    /// Coins are put to 0 even on a setup that the caller passes in; its other values, such as a
    /// saved season end, are kept.
    /// </summary>
    static TestGame PlayAt40(GameSetup? setup = null) => Levels.Play(
        Text("r y g b p r y g b p r|g b p r y g b p r y", moves: 20), (setup ?? Levels.Setup(40)) with { Coins = 0 });

    static TestGame RunOut(TestGame game)
    {
        // With a limit of one step, a single miss uses up the level's moves and brings up the
        // offer.
        GameManager.Level.CurrentStepLimit = 1;
        return game.Miss().WaitFor(Offer).Wait(1);
    }

    [Fact]
    public void OutOfMovesTheBannerSellsThePassAndTheLevelGoesOnWithFiveMoreMovesOnce()
    {
        using var game = RunOut(PlayAt40());
        game.Tap("ZephanPassBanner/Activate").Pay().WaitFor(Success).Wait(2);
        Assert.False(game.Shows(Offer));
        Assert.Equal((true, true, 8), (ZephanPassSeason.IsActivated, ZephanPassSeason.IsZephanClaimed(0), Player.FullLifeNum));

        // A second close while the perks fly must not pay again.
        game.Escape().Step(2).Escape();
        game.WaitUntil(() => game.LevelState == nameof(GamePlayingState), seconds: 10).Wait(1);
        // The one allowed move was spent, so 5 left means that the extra moves were given once; a
        // second payment would leave 10.
        Assert.Equal(5, game.MovesLeft);
        Assert.False(game.Shows(Success));
    }

    [Fact]
    public void TheFirstVisitGuideLiftsEachPartAtItsOwnSizeAndEndsOnThePaidReward()
    {
        using var game = TestGame.Start(new GameSetup { Level = 37, Now = new DateTime(2027, 1, 5, 12, 0, 0) });
        game.WaitFor(ZephanPassSeason.UnlockMenu).Wait(1).Tap($"{ZephanPassSeason.UnlockMenu}/Play").Wait(1)
            .Tap(ZephanPassSeason.Entrance).WaitFor("CommonGuideMenu/Reward").Wait(1);
        // Read before the tap, since the tap on the lifted reward is what pays the 100 coins.
        var coins = game.Coins;
        game.Tap("CommonGuideMenu/Reward").WaitFor("CommonGuideMenu/Keys").Wait(2);
        Assert.Equal(coins + 100, game.Coins);

        // The key bar keeps its size above the mask rather than taking the whole screen.
        var (bar, screen) = (game.Find("CommonGuideMenu/Keys").WorldRect, game.Find(ZephanPassSeason.MainMenu).WorldRect);
        // The sizes are taken as shares of the main menu, so the check does not hang on the
        // screen's resolution: the bar may fill 1 to 10 percent of the height and 10 to 90 percent
        // of the width.
        Assert.InRange(bar.Height / screen.Height, 0.01f, 0.1f);
        Assert.InRange(bar.Width / screen.Width, 0.1f, 0.9f);

        // A tap in the middle of the screen, away from the lifted part, is enough to lead on from
        // the key bar and to end the guide on the paid reward.
        game.Tap(Screen.Size / 2).WaitFor("ZephanPassGuideMenu").Wait(1).Tap("ZephanPassGuideMenu/OK")
            .WaitFor("CommonGuideMenu/Reward").Wait(1).Tap(Screen.Size / 2).Wait(1);
        Assert.False(game.Shows("CommonGuideMenu"));
        Assert.True(game.CanTap("ZephanPassMainMenu/Activate"));
    }

    [Fact]
    public void ASeasonThatIsOverSellsNoPass()
    {
        var setup = Levels.Setup(40);
        // The saved end lies one minute before the game's clock, and it has to be in the setup
        // before the level starts.
        setup.Saved[Key.ZephanPassEndDate] = setup.Now.AddMinutes(-1);
        using var game = RunOut(PlayAt40(setup));
        Assert.False(game.Shows("ZephanPassBanner"));
    }

    [Fact]
    public void BoughtFromTheMenuThePassOpensTheLocksInSightOnceTheCelebrationEnds()
    {
        var now = new DateTime(2027, 1, 5, 12, 0, 0);
        // Total and shown keys are both 7, so no keys are left to count up in the menu; 7 is past
        // the 6 that complete stage 1, which fits the saved index of 2.
        using var game = TestGame.Start(new GameSetup
        {
            Level = 40,
            Now = now,
            Saved =
            {
                [Key.ShowedZephanPassUnlockMenu] = true,
                [Key.ZephanPassEndDate] = now.AddDays(3),
                [Key.TotalZephanPassKeyNum] = 7,
                [Key.MainMenuTotalZephanPassKeyNum] = 7,
                [Key.CurrentZephanPassIndex] = 2,
            },
        });
        game.WaitForMap().Tap(ZephanPassSeason.Entrance).WaitFor(ZephanPassSeason.MainMenu).Wait(1)
            .Tap($"{ZephanPassSeason.MainMenu}/Activate").WaitFor("ZephanPassPurchaseMenu").Wait(1)
            .Tap("ZephanPassPurchaseMenu/Buy").Pay().WaitFor(Success).Wait(2).Tap($"{Success}/Claim").WaitUntilGone(Success);

        // The menu's first return, between the offer and the celebration, must not spend the openings unseen.
        game.WaitFor($"{ZephanPassSeason.MainMenu}/LockOpening");
        Assert.True(ZephanPassSeason.IsActivated);
    }

    [Fact]
    public void TheDailyMenuOpensByItselfOnceAndItsPlayButtonLetsTheQueueGoOn()
    {
        var now = new DateTime(2027, 1, 5, 12, 0, 0);
        using var game = TestGame.Start(new GameSetup
        {
            Level = 20,
            Now = now,
            OffersDailyTask = true,
            Saved = { [Key.LastLoginDate] = now, [Key.DailyTaskStart] = true },
        });
        game.WaitFor("DailyTaskMenu").Wait(1).Tap("DailyTaskMenu/Play").WaitFor("LevelStartMenu");
        // The automatic opening has to leave the process queue once Play leads elsewhere, or
        // whatever waits behind it would be held up.
        Assert.False(GameManager.Process.GetProcessInfo(DailyTaskManager.AutoShowProcess).IsValid);
        Assert.True(Player.GetBool(Key.AutoShowedDailyTaskMenu));

        // The restart keeps the saved data, so the flag checked above is what stops a second
        // opening.
        game.Escape().WaitForMap().Restart().WaitForMap();
        Assert.False(game.Shows("DailyTaskMenu"));
    }

    [Fact]
    public void ClosingTheDailyMenuBeforeTheStartStartsTheTaskWithAnHourOfLives()
    {
        var now = new DateTime(2027, 1, 5, 12, 0, 0);
        using var game = TestGame.Start(new GameSetup { Level = 20, Now = now, OffersDailyTask = true });
        // Nothing is saved as started here, unlike in the test before, so it is the closing that
        // starts the task and brings the lives to collect.
        game.WaitFor("DailyTaskMenu").Wait(1).Escape().Collect();
        Assert.True(DailyTaskManager.IsStarted);
        Assert.True(Player.InfiniteLifeTime > 0);
    }
}
