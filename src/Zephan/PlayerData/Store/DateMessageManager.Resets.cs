/*
 * Puts the once-a-day values back to their starting state when Login finds that the day has
 * changed. The keys are grouped by how they are stored, and NewDayFlagReset walks each group with
 * the matching setter before it tells the task managers. The daily coins are renewed apart, in a
 * callback that depends on the network time check.
 */
using static Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

public sealed partial class DateMessageManager
{
    const int NetworkTimeOut = 5, MergeSupplySlots = 6;

    static readonly string[] DailyFlags =
    [
        NewPlayerPackageAutoPopup, GiftPackAutoPopup, PromotionAutoPopup, SaveBoxDailyShowPopup,
        DailyShowNormalTurntable, DailyShowLuxuryTurntable,
    ];

    /// <summary>
    /// A flag does not belong here: SetInt would store 0, which GetBool takes for never set and
    /// answers with its default.
    /// </summary>
    static readonly string[] DailyCounters =
    [
        NormalTurntableCoinSpinTime, NormalTurntableAdsSpinTime, NormalTurntableFreeSpinTime, LastDaySpinTime,
        TurntableShowWarningCount, DailyCoinLuxuryTurntableTimes, GetAdsCoinTime, TodayShowedFreeMoveLimit,
        TodayShowedAdsBoostLimit, GetDoubleCoinTime,
    ];

    static readonly string[] DailyCooldowns = [TurntableNextAdsSpinReadyTime, TurntableShowWarningTime, AdsCoinColdingEndTime];

    /// <summary>
    /// These names live in GameManager.Setting, not in the player data, and are removed rather than
    /// zeroed. Slots run from 1 to 6, so each prefix yields six names.
    /// </summary>
    static readonly string[] DailySettings =
    [
        .. Enumerable.Range(1, MergeSupplySlots).Select(slot => MergeLimitedTimeSupply + slot),
        .. Enumerable.Range(1, MergeSupplySlots).Select(slot => MergeSupplyLimitTime + slot),
        MergeEnergyCoinBuyTime, MergeEnergyAdsBuyTime, MergeShopRefreshByAdsTime, MergeAdsEnergyCooldownEndTime,
    ];

    public void NewDayFlagReset()
    {
        foreach (var key in DailyFlags)
            data.SetBool(key, false);
        foreach (var key in DailyCounters)
            data.SetInt(key, 0);
        foreach (var key in DailyCooldowns)
            data.SetDateTime(key, Constant.GameConfig.DateTimeMin);
        foreach (var name in DailySettings)
            GameManager.Setting.RemoveSetting(name);
        // Set, not added, so an unused free prop does not pile up.
        data.SetInt(DailyFreePropNum, 1);

        GameManager.Task.DailyTaskManager.OnReset();
        GameManager.Network.CheckNetworkTime(RenewDailyCoins, NetworkTimeOut);
        GameManager.Task.LavaDungeonTaskManager.NewDayEvent();
    }

    // Turning the clock forward must not pay.
    void RenewDailyCoins(bool clockIsTrusted)
    {
        // Without a trusted clock both keys keep their values, and this reset does not renew the
        // coins.
        if (!clockIsTrusted)
            return;
        data.SetInt(GetDailyCoinTime, 0);
        data.SetBool(ShowedDailyCoinUnlockMenu, false);
    }
}
