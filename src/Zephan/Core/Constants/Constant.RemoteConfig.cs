/*
 * Holds the strings under which remote settings are looked up, gathered so that callers share one
 * spelling. Each value equals its identifier, yet the string alone is the key: renaming the
 * identifier is harmless, while changing the string makes a lookup ask for another setting. No
 * default or value type is kept here, so the reader of a setting has to supply both.
 */
namespace Zephan.Core;

public static partial class Constant
{
    /// <summary>The keys of the remote configuration.</summary>
    public static class RemoteConfig
    {
        public const string Admob_Interstitial_AdsIds = "Admob_Interstitial_AdsIds";
        public const string Admob_Reward_AdsIds = "Admob_Reward_AdsIds";
        public const string Ads_Id = "Ads_Id";
        public const string Ads_Timeout = "Ads_Timeout";
        public const string AutoUseFreeProp = "AutoUseFreeProp";
        public const string CDFor_CoinBank = "CDFor_CoinBank";
        /// <summary>
        /// Keys mix several styles of capitals, and a lookup that regards case needs this one
        /// exactly as written.
        /// </summary>
        public const string Close_bettercolor = "Close_bettercolor";
        public const string Enable_GPRP = "Enable_GPRP";
        public const string gameplay_speedup = "gameplay_speedup";
        public const string GetMove_ByAds = "GetMove_ByAds";
        public const string GetMove_ByCoin = "GetMove_ByCoin";
        public const string Has_Ads_Boost_Min_Level = "Has_Ads_Boost_Min_Level";
        public const string Has_Ads_Step_Min_Level = "Has_Ads_Step_Min_Level";
        public const string If_BombExplodeSequencely = "If_BombExplodeSequencely";
        public const string If_Delay_Ball_Elimination = "If_Delay_Ball_Elimination";
        public const string If_Enhanced_Cannon = "If_Enhanced_Cannon";
        public const string If_Has_Coin_WhenWin = "If_Has_Coin_WhenWin";
        public const string If_Skill_Full_Shine = "If_Skill_Full_Shine";
        public const string If_Use_AdmobSDK = "If_Use_AdmobSDK";
        /// <summary>
        /// Only the key of the switch; the matching ad id has a key of its own,
        /// Remote_Native_Interstitial_Ads_Id.
        /// </summary>
        public const string Is_Open_Native_Interstitial_Ads = "Is_Open_Native_Interstitial_Ads";
        public const string Is_Open_Native_Reward_Ads = "Is_Open_Native_Reward_Ads";
        /// <summary>
        /// The digits belong to the key's name and are not read as numbers.
        /// </summary>
        public const string Level5give1k = "Level5give1k";
        public const string LuxurySpin_ForCoin = "LuxurySpin_ForCoin";
        public const string Open_LevelHelp = "Open_LevelHelp";
        /// <summary>
        /// Separate from GameConfig.UnlockDailyTaskLevel, which is 15: nothing here links the key
        /// to that number, so changing one leaves the other as it was.
        /// </summary>
        public const string Openlevel_Dailytask = "Openlevel_Dailytask";
        public const string Openlevel_HardLevelPack = "Openlevel_HardLevelPack";
        public const string Openlevel_MapTask = "Openlevel_MapTask";
        public const string Openlevel_Pinata = "Openlevel_Pinata";
        public const string Openlevel_Team = "Openlevel_Team";
        public const string Openlevel_Zephanachery = "Openlevel_Zephanachery";
        public const string Popup_AdsForCoin = "Popup_AdsForCoin";
        public const string Promotion_Popup = "Promotion_Popup";
        public const string Promotion_StartLevel = "Promotion_StartLevel";
        public const string Remote_Native_Interstitial_Ads_Id = "Remote_Native_Interstitial_Ads_Id";
        public const string Remote_Native_Reward_Ads_Id = "Remote_Native_Reward_Ads_Id";
        /// <summary>
        /// Shares its beginning with the analytics event Show_Interstitial, but the two classes
        /// serve different lookups.
        /// </summary>
        public const string Show_Interstitial_Rate = "Show_Interstitial_Rate";
        public const string Show_Interstitial_Start_Level = "Show_Interstitial_Start_Level";
        public const string ShowRateLevel = "ShowRateLevel";
        public const string Use_Test_Level = "Use_Test_Level";
        public const string Use_Ver2_GameBg = "Use_Ver2_GameBg";
        public const string UseTypeBDecorationCost = "UseTypeBDecorationCost";
    }
}
