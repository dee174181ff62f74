/*
 * Checks the rules of the lava dungeon on its task manager: when attempts open, expire, fail,
 * clear and pay. OnMap launches a game at a given time, with saved values if need be, and Start
 * then opens an attempt without its panels. From there the tests report wins and losses, move the
 * clock, and call UpdateActivityState or restart the game so that the passing of time takes
 * effect. A lost attempt goes through Time back to Wait, an expired one goes to Wait directly, and
 * seven wins lead to Clear.
 */
using Zephan.Events;
using State = Zephan.Events.LavaDungeonTaskManager.LavaDungeonState;

namespace Zephan.Tests.Events;

public sealed class LavaDungeonTests
{
    static readonly DateTime Friday = new(2027, 1, 8, 12, 0, 0);

    static LavaDungeonTaskManager Dungeon => GameManager.Task.LavaDungeonTaskManager;

    // The player has joined the weekend's team battle already, so that its invitation stays away.
    static TestGame OnMap(DateTime now, params (string Key, object Value)[] saved) => TestGame.Start(new GameSetup
    {
        Level = 65,
        Now = now,
        Saved = saved.Append(("PlayerData.TeamRankInited", true)).ToDictionary(),
    }).PastTheRace();

    /// <summary>
    /// Needs a running game, and is called after OnMap because the launch sets up a state of its
    /// own. The end is counted from the game's clock, so moving that by a day reaches it exactly.
    /// </summary>
    static void Start()
    {
        Dungeon.ActivityState = State.Open;
        Dungeon.EndTime = Clock.Now.AddDays(1);
    }

    [Fact]
    public void A_first_launch_on_a_Friday_readies_an_attempt_that_a_Tuesday_closes()
    {
        using var game = OnMap(Friday);
        Assert.Equal((State.Wait, 100, 30), (Dungeon.ActivityState, Dungeon.CurPeople, Dungeon.HeadIds.Count));
        // The player's own icon always comes first among the heads; the other 29 stand for rivals.
        Assert.Equal(GameManager.PlayerData.PlayerHeadIconIndex, Dungeon.HeadIds[0]);

        // Four days after Friday is Tuesday, when the dungeon is closed and its entrance gone.
        game.Restart(after: TimeSpan.FromDays(4)).PastTheRace();
        Assert.Equal(State.Close, Dungeon.ActivityState);
        Assert.False(game.Shows("LavaDungeonEntrance"));
    }

    /// <summary>
    /// Some 10,000 coins are shared, to a round ten each: 10,000 / 6 is about 1,667 and gives
    /// 1,670, while 10,000 / 11 is about 909 and gives 910.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 1670)]
    [InlineData(0, 11, 910)]
    public void Seven_wins_clear_the_dungeon_and_the_survivors_share_the_prize(int curve, int survivors, int coins)
    {
        using var game = OnMap(Friday, ("LD_ReducePeopleCurveIndex", curve));
        Start();
        // Set again after the launch, so that the wins follow this curve whatever the launch has
        // chosen.
        Dungeon.ReducePeopleCurveIndex = curve;
        Dungeon.OnGameWin(1);
        // After the first win the count only has to lie in its curve's band, 70 to 89 or 60 to 79;
        // after the seventh it must be exact.
        Assert.InRange(Dungeon.CurPeople, curve == 0 ? 70 : 60, curve == 0 ? 89 : 79);
        for (var win = 2; win <= 7; win++)
            Dungeon.OnGameWin(1);

        Assert.Equal((State.Clear, true, 7, survivors, coins),
            (Dungeon.ActivityState, Dungeon.ClearReward, Dungeon.CurLevels, Dungeon.CurPeople, Dungeon.GetRewardCoinNum()));
    }

    /// <summary>
    /// Five minutes after Saturday 12:00 is 12:05. From 23:57 they would end at 00:02, so midnight
    /// cuts the wait short. On Monday at 23:57 that midnight begins Tuesday, when the dungeon is
    /// closed, so the loss closes it at once.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 9, 12, 0, State.Time, "2027-01-09 12:05")]
    [InlineData(2027, 1, 9, 23, 57, State.Time, "2027-01-10 00:00")]
    [InlineData(2027, 1, 11, 23, 57, State.Close, "")]
    public void A_loss_lets_the_player_try_again_five_minutes_later_or_at_midnight(
        int year, int month, int day, int hour, int minute, State after, string restart)
    {
        using var game = OnMap(new DateTime(year, month, day, hour, minute, 0));
        Start();
        Dungeon.OnGameWin(1);
        Dungeon.OnGameFail();

        // One win and then a loss make 2: the lost level counts as reached.
        Assert.Equal((after, 2), (Dungeon.ActivityState, Dungeon.CurLevels));
        if (restart != "")
            Assert.Equal(restart, Dungeon.RestartTime.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void An_attempt_expires_into_a_fresh_one_and_a_lost_one_waits_for_its_restart()
    {
        using var game = OnMap(Friday);
        Start();
        Dungeon.CurPopStart = true;
        // Exactly the length that Start gave the attempt, so the update finds it expired and
        // resets CurPopStart along with it.
        game.MoveClock(TimeSpan.FromDays(1));
        Dungeon.UpdateActivityState();
        Assert.Equal((State.Wait, false), (Dungeon.ActivityState, Dungeon.CurPopStart));

        Start();
        Dungeon.OnGameFail();
        // An update before the five minutes are over must leave the wait alone; the one after them
        // readies an attempt with no levels.
        Dungeon.UpdateActivityState();
        Assert.Equal(State.Time, Dungeon.ActivityState);
        game.MoveClock(TimeSpan.FromMinutes(5));
        Dungeon.UpdateActivityState();
        Assert.Equal((State.Wait, 0), (Dungeon.ActivityState, Dungeon.CurLevels));
    }

    [Fact]
    public void A_prize_left_unclaimed_is_paid_at_the_day_change_and_never_again()
    {
        using var game = OnMap(Friday);
        Start();
        for (var win = 1; win <= 7; win++)
            Dungeon.OnGameWin(1);
        // Taken while the prize is still unpaid, for the next launch both pays it and clears the
        // reward.
        var (coins, prize) = (game.Coins, Dungeon.GetRewardCoinNum());

        game.Restart(after: TimeSpan.FromDays(1)).PastTheRace();
        // The old count is dropped with the payment, so the menu does not come up to replay a
        // clear already paid.
        Assert.Equal((coins + prize, false, 0), (game.Coins, Dungeon.ClearReward, Dungeon.OldPeople));
        Assert.False(Dungeon.AutoShowLavaDungeonMapAfterGameCondition());
    }

    [Fact]
    public void Paying_the_prize_drops_the_change_that_would_replay_the_clear()
    {
        using var game = OnMap(Friday);
        Start();
        for (var win = 1; win <= 7; win++)
            Dungeon.OnGameWin(1);
        // The change is shown to be pending first, so that its absence after the payment means
        // something.
        Assert.True(Dungeon.AutoShowLavaDungeonMapAfterGameCondition());

        Dungeon.PayPrize(present: true);
        Assert.Equal((false, 0, 0), (Dungeon.ClearReward, Dungeon.OldLevels, Dungeon.OldPeople));
        Assert.False(Dungeon.AutoShowLavaDungeonMapAfterGameCondition());
    }

    /// <summary>
    /// Too few or unreadable heads still give 30, a curve of 9 or -4 falls back to 0, and 12 or 30
    /// levels are cut to 7.
    /// </summary>
    [Theory]
    [InlineData("3|1|2", 9, 12)]
    [InlineData("x", -4, 30)]
    public void Saved_values_out_of_bounds_are_read_safely(string heads, int curve, int steps)
    {
        // The attempt is saved as open with a day left, so that the launch reads these values
        // instead of starting afresh.
        using var game = OnMap(Friday, ("LD_HeadIDs", heads), ("LD_ReducePeopleCurveIndex", curve), ("LD_CurLevels", steps),
            ("LD_ActivityState", (int)State.Open), ("LD_EndTime", Friday.AddDays(1)));
        Assert.Equal((30, 0, 7), (Dungeon.HeadIds.Count, Dungeon.ReducePeopleCurveIndex, Dungeon.CurLevels));
        // The first head is skipped because it is the player's own icon, which need not lie within
        // 1 to 6.
        Assert.All(Dungeon.HeadIds.Skip(1), head => Assert.InRange(head, 1, 6));

        Dungeon.OnGameWin(0);
        Assert.Equal(0, Dungeon.OldPeople);
    }
}
