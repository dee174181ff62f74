/*
 * Plays the balloon rise event through its screens, from the start menu and the entrance on the
 * map to claiming stages in the menu. Each journey starts a game on a fixed Tuesday, taps its way
 * by node paths, and checks both what is shown and what GameManager's settings hold. Where only
 * the outcome of levels matters, wins are reported straight to the event component instead of
 * being played. Restarts within a journey show what lasts beyond one launch.
 */
using Zephan.Events;
using static Zephan.Events.BalloonRiseConstant;

namespace Zephan.Tests.Events;

public sealed class BalloonRiseJourneys
{
    const string Menu = "PopupUIManager/BalloonRiseMenu";

    /// <summary>
    /// A Tuesday at noon lies twelve hours into the event's period, which runs to the start of
    /// Friday.
    /// </summary>
    static readonly DateTime Tuesday = new(2027, 1, 5, 12, 0, 0);

    static BalloonRiseComponent Balloon => GameManager.BalloonRise;

    [Fact]
    public void The_start_menu_comes_once_then_the_arrow_leads_to_the_menu()
    {
        // The flag is saved as 0 before launch so that the start menu is still due.
        using var game = TestGame.Start(new GameSetup { Level = 40, Now = Tuesday, Saved = { [BalloonRiseShowedStartMenu] = 0 } });
        game.WaitFor("PopupUIManager/BalloonRiseStartMenu").Wait(1).Tap("PopupUIManager/BalloonRiseStartMenu/Play")
            .WaitFor("CommonGuideMenu").Wait(1).Tap("BalloonRiseEntrance").WaitFor(Menu).Wait(1);
        Assert.False(game.Shows("CommonGuideMenu"));
        Assert.True(GameManager.Setting.GetBool(BalloonRiseShowedStartMenu));

        // The first visit scrolls the ladder from the top down, then points at the rules.
        game.Wait(7);
        Assert.True(game.Shows($"{Menu}/InfoGuide"));
        game.Tap($"{Menu}/Rules").WaitFor("PopupUIManager/BalloonRiseRules");
        Assert.True(GameManager.Setting.GetBool(BalloonRiseShowedGuide));

        // Once the rules are open, the hint has done its work.
        game.Wait(1.5f).Escape().WaitFor(Menu).Wait(0.5f);
        Assert.False(game.Shows("PopupUIManager/BalloonRiseRules"));
        Assert.False(game.Shows($"{Menu}/InfoGuide"));
        // Only a new launch can show that the start menu's flag was kept.
        game.Restart().WaitForMap().Wait(2);
        Assert.False(game.Shows("PopupUIManager/BalloonRiseStartMenu"));
    }

    [Fact]
    public void Cookies_fly_to_the_entrance_and_a_passed_stage_is_claimed_in_the_menu()
    {
        using var game = TestGame.Start(new GameSetup { Level = 40, Now = Tuesday })
            .WaitForMap();
        // Set by hand, as opening the rules would do, so that the first visit's guide does not get
        // in the way of the claim.
        GameManager.Setting.SetBool(BalloonRiseShowedGuide, true);
        var cost = Balloon.GetCookieCost(1);
        // Each win brings one cookie, so as many wins as the stage costs pass it exactly.
        for (var win = 0; win < cost; win++)
            Balloon.OnGameWin(1);
        // Read before the menu opens, since the claim below must raise it.
        var coins = game.Coins;

        game.Tap("BalloonRiseEntrance").WaitFor(Menu).Wait(4).Drag(new Vector2(540, 700), new Vector2(540, 1400), 0.5f).Wait(1);
        game.Tap($"{Menu}/BalloonRiseStage/ClaimSlot/Claim").Wait(2.5f);
        Assert.True(BalloonRiseComponent.IsStageClaimed(1));
        Assert.True(game.Coins > coins);
    }

    [Fact]
    public void While_a_passed_stage_waits_the_banner_stands_over_the_time_left()
    {
        using var game = TestGame.Start(new GameSetup { Level = 40, Now = Tuesday })
            .WaitForMap();
        for (var win = 0; win < Balloon.GetCookieCost(1); win++)
            Balloon.OnGameWin(1);

        game.Restart().WaitFor("BalloonRiseEntrance").Wait(1);
        var texts = game.Texts("BalloonRiseEntrance");
        Assert.Contains("Claim", texts);
        // Either form of the time left will do, days with hours or a clock. From Tuesday noon to
        // the start of Friday some two and a half days are left, which calls for the first.
        Assert.Contains(texts, text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^\d+d \d+h$|^\d\d:\d\d:\d\d$"));
    }

    [Fact]
    public void After_the_end_the_waiting_rewards_are_claimed_at_once_and_the_entrance_goes()
    {
        using var game = TestGame.Start(new GameSetup { Level = 40, Now = Tuesday })
            .WaitForMap();
        GameManager.Setting.SetBool(BalloonRiseShowedGuide, true);
        // Enough wins for two stages, neither claimed, so that two rewards wait when the period
        // ends.
        for (var win = 0; win < Balloon.GetCookieCost(1) + Balloon.GetCookieCost(2); win++)
            Balloon.OnGameWin(1);

        // Three days on it is Friday noon, past the end. It is also a day on which the rush race
        // may invite the player, and its popup must be closed before the map can be tapped.
        game.Restart(after: TimeSpan.FromDays(3)).PastTheRace().WaitFor("BalloonRiseEntrance");
        Assert.Contains("2", game.Texts("BalloonRiseEntrance/Badge"));
        game.Tap("BalloonRiseEntrance").WaitFor(Menu).Wait(2).Tap($"{Menu}/Start").WaitFor("Tap to collect");
        Assert.True(BalloonRiseComponent.IsStageClaimed(1) && BalloonRiseComponent.IsStageClaimed(2));
        // The entrance outlives the period only while rewards wait; once they are claimed the
        // event is no longer marked as started, and the next launch leaves the entrance out.
        Assert.False(GameManager.Setting.GetBool(BalloonRiseStart));
        game.Restart().PastTheRace().Wait(1);
        Assert.False(game.Shows("BalloonRiseEntrance"));
    }
}
