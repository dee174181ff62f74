/*
 * Runs AdUnit under the MyTargetInterstitial policy and adds nothing itself.
 */
namespace Zephan.Ads;

public sealed class InterstitialAds_MyTarget(AdsManager manager) : AdUnit(manager, AdPolicies.MyTargetInterstitial);
