/*
 * Names the remote interstitial class; its onUserEarnedReward callbacks are ignored.
 */
namespace Zephan.Ads;

public sealed class SelfInterstitialClient() : BridgeAdsClient("Interstitial_Admob"), ISelfInterstitialClient;
