/*
 * Holds event names as compile-time strings, so a misspelt identifier fails to compile where a
 * misspelt literal would pass unnoticed. Each value is spelled exactly like its identifier, but
 * nothing enforces this: renaming an identifier leaves the string alone, and editing a string
 * changes the name that is reported. Being constants, the values are copied into the code that
 * uses them, so another assembly keeps the old string until it is rebuilt. The list is sorted by
 * name without regard to case.
 */
namespace Zephan.Core;

public static partial class Constant
{
    /// <summary>The names of the analytics events.</summary>
    public static class AnalyticsEvent
    {
        public const string Ad_For_Coin = "Ad_For_Coin";
        public const string Ad_For_DoubleCoin = "Ad_For_DoubleCoin";
        public const string Ad_For_Move = "Ad_For_Move";
        public const string Ad_For_Reward = "Ad_For_Reward";
        /// <summary>
        /// This name and the two after it begin in lower case, unlike their neighbours. C# compares
        /// strings by case, so "Ad_impression" would be a different event. It is also the beginning
        /// of the next two names, so a filter by prefix would catch all three.
        /// </summary>
        public const string ad_impression = "ad_impression";
        public const string ad_impression_int = "ad_impression_int";
        public const string ad_impression_rv = "ad_impression_rv";
        /// <summary>
        /// Differs from Ad_For_Coin by three letters only, and the compiler accepts either one in
        /// place of the other.
        /// </summary>
        public const string AdNum_For_Coin = "AdNum_For_Coin";
        public const string Ads_For_Boost = "Ads_For_Boost";
        public const string AdsLoad_Fail = "AdsLoad_Fail";
        public const string AdsLoad_TimeOut = "AdsLoad_TimeOut";
        /// <summary>
        /// The digit is part of a fixed name. No area number is put in here, so other areas do not
        /// get a name from this constant.
        /// </summary>
        public const string Area1 = "Area1";
        public const string Boost_Time_Covert_Error = "Boost_Time_Covert_Error";
        public const string Buy_Boost_Success = "Buy_Boost_Success";
        public const string Buy_Purchase_Success = "Buy_Purchase_Success";
        public const string Coin_For_Decoration = "Coin_For_Decoration";
        public const string Coin_Get = "Coin_Get";
        public const string Coin_Spend = "Coin_Spend";
        public const string CoinBank_Purchase = "CoinBank_Purchase";
        public const string CompleteArea_Click = "CompleteArea_Click";
        public const string DateTimeConvertError = "DateTimeConvertError";
        public const string Day = "Day";
        public const string Decorate_Click = "Decorate_Click";
        public const string Decoration_Completed_Share = "Decoration_Completed_Share";
        public const string Decoration_Unlock = "Decoration_Unlock";
        /// <summary>
        /// Upper case throughout, as is its counterpart GDPR_GRANTED; the two answers are separate
        /// events, not one event with a value.
        /// </summary>
        public const string GDPR_DENIED = "GDPR_DENIED";
        public const string GDPR_GRANTED = "GDPR_GRANTED";
        public const string HardLevel_PackShow = "HardLevel_PackShow";
        public const string Help_Passlevel = "Help_Passlevel";
        public const string HelpNum_Passlevel = "HelpNum_Passlevel";
        public const string HeroicLevel_PackShow = "HeroicLevel_PackShow";
        public const string IAP_Buy = "IAP_Buy";
        public const string In_App_Purchase = "In_App_Purchase";
        /// <summary>
        /// A fixed name like Area1: the 50 is text and is not tied to any level constant in
        /// GameConfig.
        /// </summary>
        public const string Level50 = "Level50";
        public const string Level_Almost_Win = "Level_Almost_Win";
        public const string Level_Begin = "Level_Begin";
        public const string Level_End = "Level_End";
        public const string Level_First_Pass = "Level_First_Pass";
        public const string Level_Out_Of_Moves = "Level_Out_Of_Moves";
        public const string Level_Restart = "Level_Restart";
        /// <summary>
        /// Level_Begin is a separate event with a different string, so the two cannot be swapped
        /// without splitting the counts of both. Level_Start_Out_Of_Life begins with this name too.
        /// </summary>
        public const string Level_Start = "Level_Start";
        public const string Level_Start_Out_Of_Life = "Level_Start_Out_Of_Life";
        public const string Level_Tools_Get = "Level_Tools_Get";
        public const string Life_Shop_Buy = "Life_Shop_Buy";
        public const string Life_Time_Covert_Error = "Life_Time_Covert_Error";
        public const string Life_Use = "Life_Use";
        /// <summary>
        /// Starts with the whole of Life_Use, so only an exact match tells the two apart.
        /// </summary>
        public const string Life_UseWhenInfinite = "Life_UseWhenInfinite";
        public const string LoadAsset_CompleteError = "LoadAsset_CompleteError";
        public const string MoremoveTimes_Coin = "MoremoveTimes_Coin";
        public const string Notenough_Coin_Shop = "Notenough_Coin_Shop";
        public const string Notenough_Coin_Shop_FirstTime = "Notenough_Coin_Shop_FirstTime";
        public const string One_Day_Coin_Buy_Turnback_Time = "One_Day_Coin_Buy_Turnback_Time";
        public const string One_Day_Pass_New_Level = "One_Day_Pass_New_Level";
        public const string OnPaidEvent = "OnPaidEvent";
        public const string Promotion_Click = "Promotion_Click";
        public const string Promotion_Show = "Promotion_Show";
        public const string Prop_Buy = "Prop_Buy";
        public const string Prop_Click = "Prop_Click";
        public const string Prop_TipsArrow_Show = "Prop_TipsArrow_Show";
        public const string Prop_Use = "Prop_Use";
        public const string Prop_Use_ConsumeItem = "Prop_Use_ConsumeItem";
        public const string Purchase_Level = "Purchase_Level";
        public const string Recommend_Boost = "Recommend_Boost";
        public const string Reward_Ads_Complete = "Reward_Ads_Complete";
        public const string Reward_Ads_Show = "Reward_Ads_Show";
        public const string Settings_Share = "Settings_Share";
        /// <summary>
        /// The plain name is an event in its own right, besides the _Fail and _Success names that
        /// extend it.
        /// </summary>
        public const string Show_Interstitial = "Show_Interstitial";
        public const string Show_Interstitial_Fail = "Show_Interstitial_Fail";
        public const string Show_Interstitial_Success = "Show_Interstitial_Success";
        public const string Stars_For_Decoration = "Stars_For_Decoration";
        public const string Start_Game_With_Ads_Boost_Click = "Start_Game_With_Ads_Boost_Click";
        /// <summary>
        /// The last word is in lower case here, whereas Level_End has a capital; the string has to
        /// be matched as it stands.
        /// </summary>
        public const string Streak_end = "Streak_end";
        public const string Team_Join_login = "Team_Join_login";
        public const string TeamBattle_Join_Team = "TeamBattle_Join_Team";
        public const string Turnback_Click = "Turnback_Click";
        public const string Turnback_Click_Shop = "Turnback_Click_Shop";
        public const string Use_Boost = "Use_Boost";
        public const string ZephanPass_Guide_Purchase = "ZephanPass_Guide_Purchase";
        public const string ZephanPass_Purchase = "ZephanPass_Purchase";
        public const string ZephanPass_Way = "ZephanPass_Way";
    }
}
