using Zephan.Pass;
using Zephan.Tests.Rewards;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Pass;

public sealed class PassJourneys
{
    const string Offer = "OutOfShotMenu", Success = "ZephanPassPurchaseSuccessMenu";

    static PlayerDataComponent Player => GameManager.PlayerData;

    static TestGame PlayAt40(GameSetup? setup = null) => Levels.Play(
        Text("r y g b p r y g b p r|g b p r y g b p r y", moves: 20), (setup ?? Levels.Setup(40)) with { Coins = 0 });

    static TestGame RunOut(TestGame game)
    {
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
        Assert.Equal(5, game.MovesLeft);
        Assert.False(game.Shows(Success));
    }

    [Fact]
    public void ASeasonThatIsOverSellsNoPass()
    {
        var setup = Levels.Setup(40);
        setup.Saved[Key.ZephanPassEndDate] = setup.Now.AddMinutes(-1);
        using var game = RunOut(PlayAt40(setup));
        Assert.False(game.Shows("ZephanPassBanner"));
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
        Assert.False(GameManager.Process.GetProcessInfo(DailyTaskManager.AutoShowProcess).IsValid);
        Assert.True(Player.GetBool(Key.AutoShowedDailyTaskMenu));

        game.Escape().WaitForMap().Restart().WaitForMap();
        Assert.False(game.Shows("DailyTaskMenu"));
    }

    [Fact]
    public void ClosingTheDailyMenuBeforeTheStartStartsTheTaskWithAnHourOfLives()
    {
        var now = new DateTime(2027, 1, 5, 12, 0, 0);
        using var game = TestGame.Start(new GameSetup { Level = 20, Now = now, OffersDailyTask = true });
        game.WaitFor("DailyTaskMenu").Wait(1).Escape().Collect();
        Assert.True(DailyTaskManager.IsStarted);
        Assert.True(Player.InfiniteLifeTime > 0);
    }
}
