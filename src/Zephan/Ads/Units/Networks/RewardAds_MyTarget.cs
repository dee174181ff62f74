/*
 * Runs AdUnit under the MyTargetRewarded policy and adds nothing itself.
 */
namespace Zephan.Ads;

public sealed class RewardAds_MyTarget(AdsManager manager) : AdUnit(manager, AdPolicies.MyTargetRewarded);
