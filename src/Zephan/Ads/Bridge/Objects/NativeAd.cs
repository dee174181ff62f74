/*
 * Adds loading by unit id and an opened event to BridgeAd; the protected constructor lets
 * NativeRVAd supply a rewarded client instead.
 */
namespace Zephan.Ads;

/// <summary>An interstitial of the game's own native advert class.</summary>
public class NativeAd : BridgeAd<INativeAdsClient>
{
    public NativeAd(string adUnitId) : this(adUnitId, new NativeClient())
    {
    }

    protected NativeAd(string adUnitId, INativeAdsClient client) : base(adUnitId, client) =>
        client.OnAdDidPresentFullScreenContrnt += (_, e) => OnAdOpened?.Invoke(this, e);

    public event EventHandler? OnAdOpened;

    public void LoadAd() => Client?.LoadAd(AdUnitId);
}
