/*
 * Names the remote interstitial class, and loads by unit id alone.
 */
namespace Zephan.Ads;

public sealed class NativeClient() : BridgeAdsClient("Interstitial_Native_Admob"), INativeAdsClient;
