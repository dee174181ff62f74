/*
 * Checks the player's stored values and goods: their saved text, the events they raise, and the
 * lives and timed bonuses that depend on the clock. The constructor starts the game, and the tests
 * then act on the shared Data. Some move Device.Now or restart, which shows what is worked out
 * from saved times rather than held in memory.
 */
using Zephan.Tests.Core;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.PlayerData;

public sealed class GoodsTests : Root
{
    public GoodsTests() => Restart();

    [Fact]
    public void Values_keep_their_saved_forms_and_rubbish_reads_as_absent()
    {
        Data.SetBool("yes", true);
        Data.SetBool("no", false);
        Data.SetDateTime("old", new DateTime(1999, 12, 31));
        Data.SetIntArray("numbers", [3, 15, 7]);
        Data.SetString("rubbish", "3|x");

        // True is saved as 2 and false as 1, so a saved false differs from a missing key and wins
        // over the default of true.
        Assert.Equal((2, 1), (Data.GetInt("yes"), Data.GetInt("no")));
        Assert.Equal((false, true), (Data.GetBool("no", true), Data.GetBool("?", true)));
        // A date before 2000 is raised to the first moment of that year.
        Assert.Equal(("2000-01-01 00:00:00", "3|15|7"), (Data.GetString("old"), Data.GetString("numbers")));
        Assert.False(Data.SetIntArray("numbers", []));
        Assert.Equal([3, 15, 7], Data.GetIntArray("numbers"));
        Assert.Empty(Data.GetIntArray("rubbish"));
        Assert.Equal(Clock.Now, Data.GetDateTime("rubbish", Clock.Now));
        // An empty name gives 0, not the default of 7, and logs an error.
        Assert.Equal(0, Data.GetInt("", 7));
        Assert.Contains("Error: PlayerDataName name is invalid.", Logged);
    }

    [Fact]
    public void Goods_are_announced_and_are_there_after_a_restart()
    {
        List<int> spent = [];
        var changes = 0;
        GameManager.Event.Subscribe(CoinNumChangeEventArgs.EventId, (_, e) => spent.Add(((CoinNumChangeEventArgs)e).ChangeNum));
        GameManager.Event.Subscribe(PlayerDataChangeEventArgs.EventId, (_, _) => changes++);

        Data.AddCoinNum(30);
        // 30 less 50 stops at 0, so the final 7 is the whole balance, yet the event carries the
        // full -50. The seven calls below make six change events.
        Data.ConsumeCoinNum(50);
        Data.AddCoinNum(-5);
        Data.AddCoinNum(7);
        Data.AddStarNum(2);
        Data.ChangeSkillPropNum(BallPower.BOMB, 3);
        Data.ChangeBoostNum(BoostType.Boost3, 4);
        Frames();
        Assert.Equal([-50], spent);
        Assert.Equal(6, changes);

        Restart();
        Assert.Equal((7, 2, 5), (Data.CoinNum, Data.StarNum, Data.LifeNum));
        Assert.Equal((3, 4), (Data.GetSkillPropNum(SkillPropType.Bomb), Data.Boost3Num));
    }

    [Theory]
    [InlineData(1799, 2, 1)]
    [InlineData(3700, 4, 1700)]
    [InlineData(5400, 5, 0)]
    [InlineData(-100, 2, 1900)]
    public void A_life_comes_back_every_half_hour_while_the_game_is_closed(int secondsAway, int lives, int secondsToNext)
    {
        Data.ConsumeLifeNum(1);
        Device.Now += TimeSpan.FromSeconds(secondsAway);
        // The first loss starts the half-hour clock and this one does not restart it. After 3700
        // seconds, 2 lives are left, two half hours bring them to 4, and 1800 - 100 = 1700 seconds
        // remain.
        Data.ConsumeLifeNum(2);
        Restart();

        Assert.Equal(secondsToNext, Data.GetRecoverLifeTime() * 60, 0.01);
        Assert.Equal(secondsToNext, Data.GetRecoverLifeTime() * 60, 0.01);
        Assert.Equal(lives, Data.LifeNum);
    }

    [Fact]
    public void Lives_run_out_unless_they_are_infinite_and_the_pass_raises_their_limit()
    {
        Assert.True(Data.ConsumeLifeNum(5));
        Assert.False(Data.ConsumeLifeNum(1));
        Data.AddInfiniteLifeTime(10);
        Assert.True(Data.ConsumeLifeNum(1));
        // Eleven minutes end the ten infinite ones but are too short for a life to come back.
        Device.Now += TimeSpan.FromMinutes(11);
        Assert.False(Data.ConsumeLifeNum(1));

        Data.ChangeLifeLimit(8);
        Data.SetBool(Key.IsZephanPassActivated, true);
        Restart();
        Assert.Equal((8, 8), (Data.LifeNum, Data.FullLifeNum));
    }

    [Fact]
    public void Prestored_minutes_wait_for_their_confirmation_and_are_never_lost()
    {
        Data.ChangeInfiniteBoostTime(BoostType.Boost2, 20, isPrestore: true);
        Data.ChangeInfiniteBoostTime(BoostType.Boost2, 30);
        Assert.Equal(30, Data.GetInfiniteBoostTime(BoostType.Boost2));

        Data.ConfirmPrestoreInfiniteBoostTime(BoostType.Boost2);
        // The second confirmation finds nothing waiting, so the total stays at 30 + 20 = 50.
        Data.ConfirmPrestoreInfiniteBoostTime(BoostType.Boost2);
        Assert.Equal((0, 50), (Data.GetInfiniteBoostTime(BoostType.Boost1), Data.GetInfiniteBoostTime(BoostType.Boost2)));
    }

    [Fact]
    public void Only_boosts_may_last_beyond_99_hours_and_a_spoilt_end_leaves_no_time()
    {
        Data.AddInfiniteLifeTime(6000);
        Data.AddDoubleRewardTime(6000, isPrestore: true);
        Data.ConfirmPrestoreDoubleRewardTime();
        Data.ChangeInfiniteBoostTime(BoostType.Boost1, 6000);
        // 6000 minutes are 100 hours, cut to 99 * 60 = 5940 for lives and double rewards but not
        // for boosts.
        Assert.Equal((5940, 5940, 6000), (Data.InfiniteLifeTime, Data.GetDoubleRewardTime(), Data.GetInfiniteBoostTime(0)));

        Data.SetString(Key.InfiniteLifeEndTime, "soon");
        // The two reads must report the unreadable end time only once.
        Assert.Equal((0, 0), (Data.InfiniteLifeTime, Data.InfiniteLifeTime));
        Assert.Single(Analytics, "select_content content_type=Life_Time_Covert_Error item_id=soon");
    }
}
