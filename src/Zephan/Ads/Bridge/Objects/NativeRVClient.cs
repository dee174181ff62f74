/*
 * Names the remote rewarded class, and loads by unit id alone.
 */
namespace Zephan.Ads;

public sealed class NativeRVClient() : BridgeAdsClient("Reward_Native_Admob"), INativeAdsClient;
