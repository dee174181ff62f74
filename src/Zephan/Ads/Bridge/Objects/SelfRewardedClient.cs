/*
 * Names the remote rewarded class; the spelling is part of the wire format.
 */
namespace Zephan.Ads;

public sealed class SelfRewardedClient() : BridgeAdsClient("Rewardad_Admob"), ISelfRewardadClient;
