/*
 * Runs AdUnit under the PluginRewarded policy and adds nothing itself.
 */
namespace Zephan.Ads;

public sealed class RewardAds_Admob(AdsManager manager) : AdUnit(manager, AdPolicies.PluginRewarded);
