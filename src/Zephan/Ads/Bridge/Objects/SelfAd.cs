namespace Zephan.Ads;

/// <summary>An advert behind the bridge that is loaded for a group of users. No unit makes one at present.</summary>
public abstract class SelfAd(string adUnitId, ISelfInterstitialClient client) : BridgeAd<ISelfInterstitialClient>(adUnitId, client)
{
    public void LoadAd(string bundleKey, string userGroupKey, string userGroupValue) =>
        Client?.LoadAd(AdUnitId, bundleKey, userGroupKey, userGroupValue);

    public override void Destroy()
    {
        base.Destroy();
        Client = null;
    }
}
