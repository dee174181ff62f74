/*
 * Runs AdUnit under the PluginInterstitial policy and adds nothing itself.
 */
namespace Zephan.Ads;

public sealed class InterstitialAds_AdMob(AdsManager manager) : AdUnit(manager, AdPolicies.PluginInterstitial);
