namespace Zephan.Ads;

/// <summary>A client whose rewarded adverts are loaded for a group of users.</summary>
public interface ISelfRewardadClient : ISelfInterstitialClient
{
    event EventHandler? OnUserEarnedReward;
}
