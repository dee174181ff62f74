/*
 * Runs AdUnit under the NativeInterstitial policy and adds nothing itself.
 */
namespace Zephan.Ads;

public sealed class Interstitial_NativeAds_AdMob(AdsManager manager) : AdUnit(manager, AdPolicies.NativeInterstitial);
