/*
 * Plays the lava dungeon through its screens: joining, the guide, the replay of a win, the wait
 * after a loss, and the prize. The journeys start on a Friday with the rush race's invitation
 * declined, then either tap through the panels or set the task manager's state directly to begin
 * in mid-attempt. The manager keeps current and old counts of levels and people; while they
 * differ, the menu has a change to play, and playing it settles them. Wins and losses are mostly
 * reported to the manager, and one journey goes through a real level.
 */
using Zephan.Events;
using State = Zephan.Events.LavaDungeonTaskManager.LavaDungeonState;

namespace Zephan.Tests.Events;

public sealed class LavaDungeonJourneys
{
    const string Tips = "PopupUIManager/LavaDungeonTipsPanel", Gathering = "PopupUIManager/LavaDungeonStartPanel",
        Menu = "PopupUIManager/LavaDungeonMenu";

    /// <summary>
    /// On a Friday the dungeon is open; by the next Tuesday it is closed.
    /// </summary>
    static readonly DateTime Friday = new(2027, 1, 8, 12, 0, 0);

    static LavaDungeonTaskManager Dungeon => GameManager.Task.LavaDungeonTaskManager;

    static TestGame OnMap() => EventDays.OnMap(new GameSetup { Level = 65, Now = Friday });

    [Fact]
    public void The_entrance_prompts_gathers_a_hundred_and_the_menu_guides_the_first_visit()
    {
        using var game = OnMap();
        game.Tap("LavaDungeonEntrance").WaitFor(Tips).Wait(0.5f).Tap($"{Tips}/OK").WaitFor(Gathering);
        Assert.Equal(State.Open, Dungeon.ActivityState);
        // The attempt lasts a day from the moment it was joined, and the game's clock has moved on
        // a little since launch, hence the minute of leeway.
        Assert.InRange(Dungeon.EndTime, Friday.AddDays(1), Friday.AddDays(1).AddMinutes(1));

        // The gathering counts up on screen, so the journey waits for the full hundred before it
        // taps Ready.
        game.WaitUntil(() => game.Texts(Gathering).Contains("100/100"), seconds: 10).Tap($"{Gathering}/Ready").WaitFor(Menu).Wait(1);
        for (var step = 1; step <= 3; step++)
        {
            // Play stays hidden through the three steps of the guide and appears only after the
            // last tap on its mask.
            Assert.False(game.Shows($"{Menu}/Play"));
            game.Tap($"{Menu}/Guide/GuideMask").Wait(0.5f);
        }

        Assert.True(game.Shows($"{Menu}/Play") && Dungeon.EverShowGuide);
        // Less than a minute into a one-day attempt, the entrance shows 23:59 and some seconds.
        Assert.Contains("23:59:", string.Join(' ', game.Texts("LavaDungeonEntrance")));
    }

    [Fact]
    public void A_won_level_is_played_once_and_the_counters_settle()
    {
        using var game = OnMap();
        (Dungeon.ActivityState, Dungeon.EndTime, Dungeon.EverShowGuide) = (State.Open, Friday.AddDays(1), true);
        // Reported with the guide marked as seen, so that the menu goes straight to playing the
        // change.
        Dungeon.OnGameWin(1);
        Assert.True(Dungeon.AutoShowLavaDungeonMapAfterGameCondition());

        // Opening the menu plays the change; the four seconds let it finish, after which nothing
        // is left to show by itself.
        game.Tap("LavaDungeonEntrance").WaitFor(Menu).Wait(4);
        Assert.False(Dungeon.AutoShowLavaDungeonMapAfterGameCondition());
        Assert.Contains($"{Dungeon.CurPeople}/100", game.Texts(Menu));
        Assert.Contains("1/7", game.Texts(Menu));
        Assert.True(game.Shows($"{Menu}/Play"));
    }

    [Fact]
    public void The_menus_close_and_rules_buttons_stand_wholly_on_the_screen()
    {
        using var game = OnMap();
        (Dungeon.ActivityState, Dungeon.EndTime, Dungeon.EverShowGuide) = (State.Open, Friday.AddDays(1), true);
        game.Tap("LavaDungeonEntrance").WaitFor(Menu).Wait(1);
        foreach (var button in new[] { "Close", "Rules" })
        {
            var drawn = game.Find($"{Menu}/{button}").WorldRect;
            // Two opposite corners are enough: when both lie on the screen, the upright rectangle
            // between them does too.
            var (from, to) = (Camera.WorldToScreen(drawn.Min), Camera.WorldToScreen(drawn.Max));
            Assert.True(Screen.Rect.Contains(from) && Screen.Rect.Contains(to), $"{button} spans {from} to {to}");
        }
    }

    [Fact]
    public void The_key_H_burns_the_steps_again_only_while_the_debug_overlay_is_open()
    {
        using var game = OnMap();
        (Dungeon.ActivityState, Dungeon.EndTime, Dungeon.EverShowGuide) = (State.Open, Friday.AddDays(1), true);
        game.Tap("LavaDungeonEntrance").WaitFor(Menu).Wait(1);
        // Listed before anything burns, so that the same steps are checked after they have been
        // switched off.
        var steps = game.Find(Menu).GetAllBelow<LavaDungeonPlatform>().ToList();
        Assert.Equal(8, steps.Count);

        game.PressLetter('h').Wait(4);
        Assert.All(steps, step => Assert.True(step.Node.Active));

        // Open only while the key is pressed and the burning runs, then closed before the check,
        // so that a failed assertion does not leave it open.
        GameManager.Debugger.ActiveWindow = true;
        game.PressLetter('h').Wait(4);
        GameManager.Debugger.ActiveWindow = false;
        Assert.All(steps, step => Assert.False(step.Node.Active));
    }

    [Fact]
    public void A_fallen_player_waits_five_minutes_and_then_the_same_panel_offers_a_new_attempt()
    {
        using var game = OnMap();
        (Dungeon.ActivityState, Dungeon.EndTime) = (State.Open, Friday.AddDays(1));
        // A loss leaves a change to play as well. The old counts are zeroed next, which drops it,
        // so the entrance leads to the tips panel and not to a replay.
        Dungeon.OnGameFail();
        (Dungeon.OldLevels, Dungeon.OldPeople) = (0, 0);

        game.Tap("LavaDungeonEntrance").WaitFor(Tips).Wait(0.5f);
        Assert.False(game.Shows($"{Tips}/OK"));
        // The panel stays open while the clock moves on; it must notice the end of the wait by
        // itself and bring its button back.
        game.MoveClock(TimeSpan.FromMinutes(5)).Wait(1.5f);
        Assert.Equal(State.Wait, Dungeon.ActivityState);
        game.Tap($"{Tips}/OK").WaitFor(Gathering);
        Assert.Equal((State.Open, 0, 100), (Dungeon.ActivityState, Dungeon.CurLevels, Dungeon.CurPeople));
    }

    [Fact]
    public void The_prize_panel_pays_the_survivors_share_once()
    {
        using var game = OnMap();
        (Dungeon.ActivityState, Dungeon.EndTime) = (State.Open, Friday.AddDays(1));
        // Seven wins are the whole dungeon, so the last one leaves a prize to collect.
        for (var win = 1; win <= 7; win++)
            Dungeon.OnGameWin(1);
        // Both are read before the restart, as collecting changes the coins and clears the reward.
        var (coins, prize) = (game.Coins, Dungeon.GetRewardCoinNum());

        game.Restart().WaitFor("PopupUIManager/LavaDungeonRewardPanel").Wait(2).Tap("PopupUIManager/LavaDungeonRewardPanel/Collect");
        // The coins are compared only once no reward is still on its way and the panel has gone.
        game.WaitUntil(() => RewardManager.Instance.GettingRewardCount == 0 && !game.Shows("PopupUIManager/LavaDungeonRewardPanel"), seconds: 10);
        Assert.Equal((coins + prize, false), (game.Coins, Dungeon.ClearReward));
        // A further launch must find nothing left to pay.
        game.Restart().PastTheRace().Wait(2);
        Assert.Equal(coins + prize, game.Coins);
    }

    [Fact]
    public void Inside_the_level_the_menu_plays_the_win_and_a_tap_lets_the_flow_go_on()
    {
        using var game = OnMap();
        (Dungeon.ActivityState, Dungeon.EndTime, Dungeon.EverShowGuide) = (State.Open, Friday.AddDays(1), true);
        game.EnterLevel().SkipToWin();
        // The condition acts as well as checks: the settlement's Claim is tapped whenever it can
        // be, until the flow reaches the dungeon's menu.
        game.WaitUntil(() =>
        {
            if (game.CanTap("GameSettlementMenu/Claim"))
                game.Tap("GameSettlementMenu/Claim");
            return game.Shows("LavaDungeonMenu");
        }, seconds: 60);
        Assert.Equal(1, Dungeon.CurLevels);
        // The tap counts only after the win has been played, which the text announces; tapping the
        // middle of the screen then closes the menu.
        game.WaitUntil(() => game.Texts("LavaDungeonMenu").Contains("Tap to continue"), seconds: 10).Wait(1).Tap(Screen.Size / 2);
        game.WaitUntilGone("LavaDungeonMenu");
        Assert.False(Dungeon.AutoShowLavaDungeonMapAfterGameCondition());
    }
}
