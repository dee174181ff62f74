/*
 * Ties user-group loading to a rewarded client that it creates itself.
 */
namespace Zephan.Ads;

public sealed class SelfRewarded(string adUnitId) : SelfAd(adUnitId, new SelfRewardedClient());
