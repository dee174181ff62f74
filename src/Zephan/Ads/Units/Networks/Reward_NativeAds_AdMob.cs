/*
 * Runs AdUnit under the NativeRewarded policy and adds nothing itself.
 */
namespace Zephan.Ads;

public sealed class Reward_NativeAds_AdMob(AdsManager manager) : AdUnit(manager, AdPolicies.NativeRewarded);
