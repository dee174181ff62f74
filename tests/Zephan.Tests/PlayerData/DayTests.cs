/*
 * Checks what a restart does to the day counters after the device clock has moved. The constructor
 * makes a first start, so a test can plant its values, shift the clock and start again, and judge
 * that second start alone.
 */
using Zephan.Tests.Core;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.PlayerData;

public sealed class DayTests : Root
{
    public DayTests() => Restart();

    [Theory]
    [InlineData(0, 5, 5, 3)]
    [InlineData(1, 5, 6, 4)]
    [InlineData(3, 5, 8, 0)]
    [InlineData(10, 25, 25, 0)]
    [InlineData(1, 30, 30, 4)]
    [InlineData(-3, 5, 5, 0)]
    public void Days_away_move_the_counters(int days, int retention, int newRetention, int daysInARow)
    {
        Data.SetInt(Key.Retention, retention);
        Data.SetInt(Key.ContinuousLoginDay, 3);
        Data.SetInt(Key.GetAdsCoinTime, 9);
        Analytics.Clear();
        // From 5 and 3, one day gives 6 and 4, while three days give 8 and break the run to 0. A
        // clock set back breaks the run too, but leaves retention at 5.
        Device.Now += TimeSpan.FromDays(days);
        Restart();

        Assert.Equal((newRetention, daysInARow), (Data.GetInt(Key.Retention), Data.GetInt(Key.ContinuousLoginDay)));
        Assert.Equal(days == 0 ? 9 : 0, Data.GetInt(Key.GetAdsCoinTime));
        Assert.Equal(newRetention == retention ? [] : [$"Day{newRetention}"], Analytics.Where(name => name.StartsWith("Day")));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(24, 2)]
    public void The_daily_coins_are_renewed_only_by_an_honest_clock(int hoursAhead, int coinsTaken)
    {
        Data.SetInt(Key.GetDailyCoinTime, 2);
        Network.DeviceClockLead = TimeSpan.FromHours(hoursAhead);
        Device.Now += TimeSpan.FromDays(1);
        Restart();

        Assert.Equal(coinsTaken, Data.GetInt(Key.GetDailyCoinTime));
    }
}
