/*
 * Checks the rules of the balloon rise event on its component, without going through its menus:
 * weekly difficulty, period, cookies and losses, the end, and the stage table. OnMap launches a
 * game at a chosen time, which lets the event set itself up first; the tests then overwrite
 * settings or report wins and losses, and read the state back. That state lives in the running
 * game's GameManager, so a game must be up before Balloon or Setting is used.
 */
using AppFramework.Runtime;
using Zephan.Events;
using static Zephan.Events.BalloonRiseConstant;

namespace Zephan.Tests.Events;

public sealed class BalloonRiseTests
{
    static readonly DateTime Tuesday = new(2027, 1, 5, 12, 0, 0);

    static BalloonRiseComponent Balloon => GameManager.BalloonRise;

    static SettingComponent Setting => GameManager.Setting;

    static TestGame OnMap(DateTime now, int level = 40) =>
        TestGame.Start(new GameSetup { Level = level, Now = now }).WaitForMap();

    /// <summary>
    /// Reaching stage 4 or less lowers the difficulty by one, 5 to 7 keep it, and 8 or more raise
    /// it, within 1 to 7: 5 becomes 4 at stage 4 and 6 at stage 8, while 1 and 7 stay put at the
    /// ends. With none saved it comes out as 5.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 5)]
    [InlineData(5, 4, 4)]
    [InlineData(1, 2, 1)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 7, 5)]
    [InlineData(5, 8, 6)]
    [InlineData(7, 11, 7)]
    public void The_difficulty_follows_the_stages_passed_last_week(int? before, int stageReached, int after)
    {
        using var game = OnMap(Tuesday);
        if (before is { } difficulty)
            Setting.SetInt(Difficulty, difficulty);
        else
            Setting.RemoveSetting(Difficulty);
        // Written after the launch, so that these values and not those of the launch are judged.
        Setting.SetInt(BalloonRiseCurrentStage, stageReached);

        Balloon.ConfirmDifficulty();
        Assert.Equal(after, Balloon.Difficulty);
    }

    [Fact]
    public void A_period_runs_from_this_Tuesday_to_Friday_and_its_top_prize_follows_the_difficulty()
    {
        // Launched on Wednesday, the period still starts at Tuesday's midnight: it follows the
        // week, not the first launch.
        using var game = OnMap(Tuesday.AddDays(1));
        Assert.True(Setting.GetBool(BalloonRiseStart));
        Assert.Equal((Tuesday.Date, Tuesday.Date.AddDays(3)), (Balloon.StartTime, Balloon.EndTime));

        foreach (var (difficulty, coins) in new[] { (1, 1000), (2, 1000), (3, 1500), (4, 1500), (6, 2000) })
        {
            Setting.SetInt(Difficulty, difficulty);
            // The stage rows depend on the difficulty, so the data is reset after each change
            // before the last stage's prize is read.
            Balloon.ResetData();
            Assert.Equal(coins, Balloon.StageDataTable.GetDataRow(Balloon.StageCount)!.RewardNum[0]);
        }
    }

    [Fact]
    public void Cookies_pass_one_stage_at_a_time_and_three_losses_throw_the_stage_away()
    {
        using var game = OnMap(Tuesday);
        var (first, second) = (Balloon.GetCookieCost(1), Balloon.GetCookieCost(2));
        // Stage 1 takes its cost and leaves second + 1 cookies, more than stage 2 asks; yet stage
        // 2 is not passed in the same call.
        Balloon.AddCookie(first + second + 1);
        Assert.Equal((2, second + 1), (BalloonRiseComponent.CurrentStage, BalloonRiseComponent.CollectedCookies));

        Balloon.OnGameFail();
        Balloon.OnGameFail();
        Balloon.OnGameFail();
        // The third loss alone takes nothing away: the cookies stay until the next win.
        Assert.Equal((3, second + 1), (BalloonRiseComponent.LostBalloons, BalloonRiseComponent.CollectedCookies));

        // This win first drops the old cookies and the three losses, then adds its own, leaving 1
        // cookie. Stage 2 is kept, and the next loss counts from 0 again.
        Balloon.OnGameWin(1);
        Assert.Equal((0, 1, 2), (BalloonRiseComponent.LostBalloons, BalloonRiseComponent.CollectedCookies, BalloonRiseComponent.CurrentStage));
        Balloon.OnGameFail();
        Assert.Equal(1, BalloonRiseComponent.LostBalloons);
    }

    [Fact]
    public void After_the_end_nothing_is_counted_and_the_result_is_recorded_once()
    {
        using var game = OnMap(Tuesday);
        Balloon.AddCookie(Balloon.GetCookieCost(1));
        // Claimed before the end, because a waiting reward would keep the entrance on the map.
        Balloon.ClaimStageReward(1);
        game.MoveClock(TimeSpan.FromDays(3));
        Balloon.OnGameFail();
        Balloon.OnGameWin(1);
        // Passing stage 1 had used up its cookies exactly, so a win counted after the end would
        // show here as 1.
        Assert.Equal((0, 0), (BalloonRiseComponent.LostBalloons, BalloonRiseComponent.CollectedCookies));

        Assert.False(Balloon.CheckCanGenerateEntrance());
        Assert.False(Setting.GetBool(BalloonRiseStart));
        // Asked again to show that the answer holds once the period has been closed.
        Assert.False(Balloon.CheckCanGenerateEntrance());
    }

    [Fact]
    public void The_stage_table_is_complete_for_every_difficulty()
    {
        using var game = OnMap(Tuesday);
        var rows = Balloon.StageDataTable.OrderBy(row => row.Id).ToList();
        // Ids must run from 1 without a gap, since stages are looked up by number up to
        // StageCount.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.Id));
        Assert.True(rows.Count >= 7);
        Assert.All(rows, row =>
        {
            Assert.Equal(DRBalloonRiseStage.Difficulties, row.CookieCost.Length);
            Assert.All(row.CookieCost, cost => Assert.InRange(cost, 2, 9));
            Assert.InRange(row.Reward.Length, 1, 4);
            // Reward and RewardNum are read in pairs by index, so their lengths must match.
            Assert.Equal(row.Reward.Length, row.RewardNum.Length);
            Assert.InRange(row.ChestType, 0, 2);
        });
        Assert.Equal(TotalItemType.Coin, rows[^1].Reward[0]);
    }
}
