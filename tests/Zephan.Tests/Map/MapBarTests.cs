/*
 * Checks the bars and buttons laid over the map by running a whole game in each test, set up with
 * a chosen level, coins or clock. A test changes the player's data, fires the matching event where
 * one is needed, lets frames or clock time pass, and then reads the texts and icons on the screen.
 * The data and the event are separate steps: the event tells a bar to redraw, while the value it
 * settles on comes from the player's data.
 */
using System.Globalization;
using Zephan.Map;
using Zephan.Teams;

namespace Zephan.Tests.Map;

public sealed class MapBarTests
{
    static PlayerDataComponent Player => GameManager.PlayerData;

    [Fact]
    public void CoinsForTheBarCountUpAndOthersSnap()
    {
        using var game = TestGame.Start(level: 3, coins: 1000).WaitForMap();
        var bar = MapTopPanelManager.Open!.coinBarManager;
        // The player holds 1000 coins, so showing 400 leaves a gap of 600 for the bar to count up.
        bar.SetCoinText(400);

        // The figures fit a steady half-second count: from 400 to 800 the bar stands near 600
        // after 0.25 s. The second event asks for 5000 but the count ends at the 1000 the player
        // owns, so it stands near 920 after 0.4 s.
        GameManager.Event.FireNow(this, CoinNumChangeEventArgs.Create(400, bar));
        Assert.InRange(Shown(game.Wait(0.25f)), 580, 620);
        GameManager.Event.FireNow(this, CoinNumChangeEventArgs.Create(5000, bar));
        Assert.InRange(Shown(game.Wait(0.4f)), 900, 960);
        Assert.Equal(1000, Shown(game.Wait(0.2f)));

        Player.AddCoinNum(7);
        GameManager.Event.FireNow(this, CoinNumChangeEventArgs.Create(7));
        Assert.Equal(1007, Shown(game));

        static int Shown(TestGame game) => int.Parse(game.Texts("MapTopPanel/CoinBar")[0], CultureInfo.InvariantCulture);
    }

    [Fact]
    public void TheLifeBarCountsDownToEachLifeAndToTheEndOfEndlessOnes()
    {
        const string bar = "MapTopPanel/LifeBar";
        using var game = TestGame.Start(level: 3).WaitForMap();
        Player.ConsumeLifeNum(2);
        game.Restart().WaitForMap();
        Assert.Matches(@"^29:5\d 3$", string.Join(' ', game.Texts(bar)));

        // Thirty minutes give back one life, and the countdown to the next starts again from half
        // an hour.
        game.MoveClock(TimeSpan.FromMinutes(30)).Wait(0.2f);
        Assert.Matches(@"^29:5\d 4$", string.Join(' ', game.Texts(bar)));

        Player.AddInfiniteLifeTime(90);
        GameManager.Event.FireNow(this, LifeNumChangeEventArgs.Create(0));
        Assert.Matches("^01:(29|30):..$", Assert.Single(game.Texts(bar)));

        Assert.Equal(["Full", "5"], game.MoveClock(TimeSpan.FromMinutes(91)).Wait(0.2f).Texts(bar));
    }

    [Fact]
    public void DoubledRewardsAreBadgedForAsLongAsTheyLast()
    {
        using var game = TestGame.Start(level: 3).WaitForMap();
        Assert.False(game.Shows("MapBottomPanel/DoubleReward"));

        Player.AddDoubleRewardTime(15);
        GameManager.Event.Fire(this, DoubleRewardTimeAddEventArgs.Create());

        game.WaitFor("MapBottomPanel/DoubleReward").MoveClock(TimeSpan.FromMinutes(15)).WaitUntilGone("MapBottomPanel/DoubleReward");
    }

    [Fact]
    public void PastTheLastLevelTheButtonSaysSoAndOpensNothing()
    {
        // Before the league's first term, so that no league round takes the button's place.
        using var game = TestGame.Start(new GameSetup { Level = Constant.GameConfig.MaxLevel + 1, Now = new DateTime(2023, 3, 6, 16, 0, 0) }).WaitForMap();

        Assert.Equal(["Completed"], game.Texts("LevelButton"));
        Assert.Contains("More levels are coming soon!", game.Tap("LevelButton").Texts("WeakHintMenu"));
        Assert.Null(UIComponent.Instance.CurrentPopup);
    }

    /// <summary>
    /// Level 20 hides both notices even from a member, and an empty team id hides them at level 21.
    /// Ten free lives still leave the plus in place; eleven take it away.
    /// </summary>
    [Theory]
    [InlineData(21, "team", 10, true, true)]
    [InlineData(21, "team", 11, true, false)]
    [InlineData(21, "", 0, false, false)]
    [InlineData(20, "team", 0, false, false)]
    public void TheTeamButtonShowsNoticesOnlyToMembers(int level, string team, int freeLives, bool red, bool green)
    {
        using var game = TestGame.Start(new GameSetup { Level = level, Saved = { ["PlayerData.MyTeamID"] = team } });

        GameManager.Event.FireNow(this, LifeRequestNumChangedEventArgs.Create(2));
        GameManager.Event.FireNow(this, GreenNotifyCheckEventArgs.Create(Clock.Now, freeLives));

        Assert.Equal((red, green), (game.Step(2).Shows("TeamTab/Badge"), game.Shows("TeamTab/icon_plus")));
    }
}
