/*
 * Keeps the daily advert count and the end of the pause in the player data, so the shop's bars and
 * the map's sign read the same state. Earn moves that state on and only queues the coins; its
 * caller then has RewardManager show them.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Rewards;

/// <summary>The coins that the shop pays for adverts: a few times a day, with a pause between two.</summary>
public static class AdCoins
{
    public const int MaxDailyCoinTime = 5, Pay = 100;

    static readonly TimeSpan Pause = TimeSpan.FromMinutes(5);

    public static int WatchedToday => GameManager.PlayerData.GetInt(Key.GetDailyCoinTime);

    public static bool AreLeft => WatchedToday < MaxDailyCoinTime;

    public static DateTime PauseEnd => GameManager.PlayerData.GetDateTime(Key.AdsCoinColdingEndTime);

    public static bool IsPausing => PauseEnd > Clock.Now;

    /// <summary>
    /// Needs all three: adverts left today, no pause running and a loaded advert.
    /// </summary>
    public static bool AreReady => AreLeft && !IsPausing && GameManager.Ads.CheckRewardedAdIsLoaded();

    /// <summary>Queues the coins of one advert and counts it.</summary>
    public static void Earn()
    {
        var (player, analytics) = (GameManager.PlayerData, GameManager.Firebase);
        RewardManager.Instance.AddNeedGetReward(TotalItemType.Coin, Pay);
        player.SetBool(Key.ShowedDailyCoinUnlockMenu, false);
        player.SetInt(Key.GetDailyCoinTime, WatchedToday + 1);
        // Reads the count just raised: the fourth advert makes it 4 and starts a pause, the fifth
        // makes it 5 and starts none.
        if (AreLeft)
            player.SetDateTime(Key.AdsCoinColdingEndTime, Clock.Now + Pause);

        analytics.RecordCoinGet("AdForCoin", Pay);
        analytics.RecordMessageByEvent(Constant.AnalyticsEvent.Ad_For_Coin);
        // Already includes this advert, so the first of the day is reported as 1.
        analytics.RecordMessageByEventWithParameter(Constant.AnalyticsEvent.AdNum_For_Coin, new Parameter("AdNum", WatchedToday));
        analytics.RecordMessageByEventWithParameter(Constant.AnalyticsEvent.Ad_For_Reward, new Parameter("ID", 3));
    }
}
