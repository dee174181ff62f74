/*
 * Holds compile-time strings for the merge code: a date format, analytics event names and the keys
 * of saved values. There is no logic or state here; callers pass these texts on, as
 * GetMergeEndTime does when it asks GameManager.Setting for the standing event's own end date. A
 * stored value is found again only under the exact same text, so changing a key's text cuts
 * players off from what they saved under it, while renaming the identifier alone does not.
 */
namespace Zephan.Merge;

/// <summary>The fixed texts of the merge mini-game. The keys are the standing event's; the seasonal event spells them with its own prefix.</summary>
public static class MergeConstant
{
    /// <summary>
    /// Distinct from Constant.GameConfig, from which GetMergeEndTime takes DateTimeMin.
    /// </summary>
    public static class GameConfig
    {
        /// <summary>
        /// HH is the 24-hour clock and mm the minutes, so five past nine in the evening ends in
        /// 21:05:00. Fractions of a second and the time zone are not written.
        /// </summary>
        public const string DefaultDateTimeFormet = "yyyy-MM-dd HH:mm:ss";
    }

    /// <summary>Analytics events.</summary>
    public static class MergeConfig
    {
        public const string Merge_EventBeginPopUp = "Merge_EventBeginPopUp";
        public const string Merge_FirstGuideComplete = "Merge_FirstGuideComplete";
        public const string Merge_MainTask = "Merge_MainTask";
        public const string Merge_AdsForPower = "Merge_AdsForPower";
        public const string Merge_CoinForPower = "Merge_CoinForPower";
        public const string Merge_ShopBuy = "Merge_ShopBuy";
        public const string Merge_ShopNotenoughCoin = "Merge_ShopNotenoughCoin";
    }

    /// <summary>
    /// Most keys repeat the prefix in full instead of being built from Prefix, so changing Prefix
    /// alone leaves them as they are.
    /// </summary>
    public static class PlayerData
    {
        /// <summary>The prefix of the standing event's keys.</summary>
        public const string Prefix = "PlayerData.";

        public const string CoinNum = "PlayerData.CoinNum";
        public const string EnergyNum = "PlayerData.EnergyNum";
        public const string MergeTaskStarNum = "PlayerData.MergeTaskStarNum";
        public const string CurMergeRewardId = "PlayerData.CurMergeRewardId";
        public const string SavedEnergyDateTime = "PlayerData.SavedEnergyDateTime";
        public const string SavedPropDistributedMap = "PlayerData.SavedPropDistributedMap";
        /// <summary>
        /// A stem rather than a whole key: with 7 appended it gives
        /// PlayerData.GeneratePropsOrder_7.
        /// </summary>
        public const string GeneratePropsOrderPrefix = "PlayerData.GeneratePropsOrder_";
        public const string CurrentMergeTaskIds = "PlayerData.CurrentMergeTaskIds";
        public const string FinishedMergeTaskIds = "PlayerData.FinishedMergeTaskIds";
        public const string SavedPropsInStorageBox = "PlayerData.SavedPropsInStorageBox";
        public const string StorageBoxCapacity = "PlayerData.StorageBoxCapacity";
        public const string WaitPropIds = "PlayerData.WaitPropIds";
        public const string MergeLimitedTimeSupply = "PlayerData.MergeLimitedTimeSupply";
        public const string MergeSupplyLimitTime = "PlayerData.MergeSupplyLimitTime";
        public const string MergeEnergyCoinBuyTime = "PlayerData.MergeEnergyCoinBuyTime";
        public const string MergeEnergyAdsBuyTime = "PlayerData.MergeEnergyAdsBuyTime";
        public const string MergeShopRefreshByAdsTime = "PlayerData.MergeShopRefreshByAdsTime";
        public const string MergeAdsEnergyCooldownEndTime = "PlayerData.MergeAdsEnergyCooldownEndTime";
        /// <summary>
        /// This text also begins MergeGuide10's key, so compare guide keys whole, not by their
        /// start.
        /// </summary>
        public const string MergeGuide1 = "PlayerData.MergeGuide1";
        public const string MergeGuide2 = "PlayerData.MergeGuide2";
        public const string MergeGuide3 = "PlayerData.MergeGuide3";
        public const string MergeGuide4 = "PlayerData.MergeGuide4";
        public const string MergeGuide5 = "PlayerData.MergeGuide5";
        public const string MergeGuide6 = "PlayerData.MergeGuide6";
        public const string MergeGuide7 = "PlayerData.MergeGuide7";
        public const string MergeGuide8 = "PlayerData.MergeGuide8";
        public const string MergeGuide9 = "PlayerData.MergeGuide9";
        public const string MergeGuide10 = "PlayerData.MergeGuide10";
        public const string MergeShelfClickGuide = "PlayerData.MergeShelfClickGuide";
        public const string MergeOvenForceGenerateGuidePropTime = "PlayerData.MergeOvenForceGenerateGuidePropTime";
        public const string ShowedMergeStartMenu = "PlayerData.ShowedMergeStartMenu";
        public const string GetInfinteTaskCoinRewardTime = "PlayerData.GetInfinteTaskCoinRewardTime";
        /// <summary>
        /// Carries no Prefix. GetMergeEndTime reads it for MergeDataType.Default only: a date still
        /// ahead wins over the module's end, and a past one counts only from four days before the
        /// module's start up to its end.
        /// </summary>
        public const string Merge_NewPlayerEndTime = "Merge_NewPlayerEndTime";
        public const string Merge_Start = "Merge_Start";
    }
}
