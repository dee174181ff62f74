/*
 * Pins the rules of a pass season: when it ends, how keys turn into stages, what the badge counts,
 * and what is still owed once it is over. Apart from the date grid, the tests start a game first,
 * because the season's state lives in that game's player data. They set keys and claims there
 * directly and then ask ZephanPassSeason for the result.
 */
using System.Globalization;
using Zephan.Pass;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Pass;

public sealed class SeasonTests
{
    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>
    /// Ends lie 21 days apart, and the end itself still belongs to its season: 15:00:00 on 11
    /// January gives that same moment, one second later gives 1 February. A time before the grid
    /// gets its first end, 8 August 2022, which is 77 times 21 days before 11 January 2027.
    /// </summary>
    [Theory]
    [InlineData("2027-01-05 12:00:00", "2027-01-11 15:00:00")]
    [InlineData("2027-01-11 15:00:00", "2027-01-11 15:00:00")]
    [InlineData("2027-01-11 15:00:01", "2027-02-01 15:00:00")]
    [InlineData("2027-02-22 14:59:00", "2027-02-22 15:00:00")]
    [InlineData("2020-05-01 09:00:00", "2022-08-08 15:00:00")]
    public void SeasonsEndOnTheThreeWeekGrid(string now, string end) =>
        Assert.Equal(DateTime.Parse(end, CultureInfo.InvariantCulture), ZephanPassSeason.SeasonEndAfter(DateTime.Parse(now, CultureInfo.InvariantCulture)));

    [Fact]
    public void KeysMoveTheStageOnlyWhereTheyCompleteIt()
    {
        using var game = TestGame.Start(new GameSetup { Level = 40, Now = new DateTime(2027, 1, 5, 12, 0, 0) });
        var total = ZephanPassSeason.Total;
        Assert.Equal((0, 6, 354), (total(0), total(1), total(30)));
        // Totals go on past the last stage: two stages beyond 30 add 20 keys.
        Assert.Equal(total(30) + 20, total(32));

        // Total(1) is 6, so 5 keys stay on stage 1 and the sixth moves on to stage 2. One call can
        // pass several stages, and the result stops at 30 however many keys there are.
        Assert.Equal(1, ZephanPassSeason.StageFor(total(1) - 1, 1));
        Assert.Equal(2, ZephanPassSeason.StageFor(total(1), 1));
        Assert.Equal(4, ZephanPassSeason.StageFor(total(3) + 1, 1));
        Assert.Equal(30, ZephanPassSeason.StageFor(total(30) + 500, 12));
    }

    [Fact]
    public void TheBadgeCountsWhatTheShownKeysHaveReached()
    {
        using var game = TestGame.Start(new GameSetup { Level = 40, Now = new DateTime(2027, 1, 5, 12, 0, 0) });
        ZephanPassSeason.ShownKeys = 0;
        // Without any keys stage 0 is already reached, so its free reward counts.
        Assert.Equal(1, ZephanPassSeason.CountUnclaimed());
        Assert.True(ZephanPassSeason.HasUnclaimed());

        ZephanPassSeason.SetFreeClaimed(0, true);
        Assert.Equal((0, false), (ZephanPassSeason.CountUnclaimed(), ZephanPassSeason.HasUnclaimed()));

        // The pass opens every paid reward that the keys have reached, the welcome one aside.
        Player.SetBool(Key.IsZephanPassActivated, true);
        ZephanPassSeason.Activate();
        ZephanPassSeason.ShownKeys = ZephanPassSeason.Total(2);
        // Stages 0 to 2 are reached and free stage 0 is claimed, which leaves free 1 and 2 and
        // paid 1 and 2.
        Assert.Equal(4, ZephanPassSeason.CountUnclaimed());
        ZephanPassSeason.SetZephanClaimed(2, true);
        Assert.Equal((3, true), (ZephanPassSeason.CountUnclaimed(), ZephanPassSeason.HasUnclaimed()));
    }

    /// <summary>
    /// Without the pass, the free rewards of stages 0, 1, 3, 4 and 5 are owed: 230 coins and 15
    /// minutes. With it, the paid ones of 1, 2, 4 and 5 add 350 coins, 30 minutes and a
    /// Transverse_Elimination.
    /// </summary>
    [Theory]
    [InlineData(false, 100 + 50 + 80, 15)]
    [InlineData(true, 100 + 50 + 80 + 150 + 200, 15 + 30)]
    public void AnEndedSeasonOwesWhatWasReachedAndNotClaimed(bool activated, int coins, int lifeMinutes)
    {
        using var game = TestGame.Start(new GameSetup { Level = 40, Now = new DateTime(2027, 1, 5, 12, 0, 0) });
        // Stages 0 to 5 reached; the free reward of stage 2 and the paid one of stage 3 are claimed.
        Player.SetInt(Key.TotalZephanPassKeyNum, ZephanPassSeason.Total(5));
        Player.SetBool(Key.IsZephanPassActivated, activated);
        ZephanPassSeason.SetZephanClaimed(0, activated);
        ZephanPassSeason.SetFreeClaimed(2, true);
        ZephanPassSeason.SetZephanClaimed(3, true);
        // Stage 9 is not reached; its claim is there to show how far the clearing goes.
        ZephanPassSeason.SetFreeClaimed(9, true);

        var owed = ZephanPassSeason.CheckUnclaimedRewards();
        Assert.Equal((coins, lifeMinutes), (owed[TotalItemType.Coin], owed[TotalItemType.InfiniteLife]));
        Assert.Equal((activated, false), (owed.ContainsKey(TotalItemType.Transverse_Elimination), owed.ContainsKey(TotalItemType.Bomb)));
        // Asking what is owed also clears the claims of the reached stages, so the call is no mere
        // query and a second one would not start from the same state.
        Assert.All(Enumerable.Range(0, 6), stage => Assert.False(ZephanPassSeason.IsFreeClaimed(stage) || ZephanPassSeason.IsZephanClaimed(stage)));
        Assert.True(ZephanPassSeason.IsFreeClaimed(9));
    }

    [Fact]
    public void ASeasonWithoutKeysOwesNothingAndForgetsTheWelcomeReward()
    {
        using var game = TestGame.Start(new GameSetup { Level = 40, Now = new DateTime(2027, 1, 5, 12, 0, 0) });
        ZephanPassSeason.SetFreeClaimed(0, true);
        Player.SetInt(Key.CurrentZephanPassIndex, 4);
        Player.SetDateTime(Key.ZephanPassEndDate, new DateTime(2027, 1, 4));
        var settled = false;
        ZephanPassSeason.GetUnclaimedRewards(() => settled = true);

        // Checked without any waiting: with nothing owed, the callback runs before the call
        // returns.
        Assert.True(settled);
        Assert.False(ZephanPassSeason.IsFreeClaimed(0));
        Assert.Equal((1, false, Constant.GameConfig.DateTimeMin), (ZephanPassSeason.CurrentIndex, ZephanPassSeason.IsAnnounced, ZephanPassSeason.EndDate));
    }
}
