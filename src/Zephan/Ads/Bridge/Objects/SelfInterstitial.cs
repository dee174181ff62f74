/*
 * Ties user-group loading to an interstitial client that it creates itself.
 */
namespace Zephan.Ads;

public sealed class SelfInterstitial(string adUnitId) : SelfAd(adUnitId, new SelfInterstitialClient());
