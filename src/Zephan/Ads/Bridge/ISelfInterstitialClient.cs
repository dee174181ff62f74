namespace Zephan.Ads;

/// <summary>A client whose adverts are loaded for a group of users.</summary>
public interface ISelfInterstitialClient : IBridgeAdsClient
{
    void LoadAd(string adUnitId, string bundleKey, string userGroupKey, string userGroupValue);
}
