namespace Zephan.Ads;

/// <summary>A client whose adverts are loaded by their unit id alone.</summary>
public interface INativeAdsClient : IBridgeAdsClient
{
    event EventHandler? OnUserEarnedReward;

    void LoadAd(string adUnitId);
}
