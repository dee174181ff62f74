/*
 * Translates between NativeAd and IAdvert: the unit's calls go down to the ad, and its events go
 * up to Listener. Opened and reward events are not passed on, so the native policies count a close
 * as earned. Without a listener, events are dropped.
 */
namespace Zephan.Ads;

/// <summary>Lets a unit treat an advert behind the bridge like that of any network.</summary>
sealed class NativeAdvert : IAdvert
{
    readonly NativeAd ad;

    NativeAdvert(NativeAd ad)
    {
        this.ad = ad;
        ad.OnAdLoaded += (_, _) => Listener?.OnLoaded();
        ad.OnAdFailedToLoad += (_, _) => Listener?.OnFailedToLoad("");
        ad.OnAdFailedToShow += (_, _) => Listener?.OnFailedToShow("");
        ad.OnAdClosed += (_, _) => Listener?.OnClosed();
        ad.OnPaidEvent += (_, value) => Listener?.OnPaid(value);
    }

    public IAdListener? Listener { get; set; }
    public string ReportId => ad.GetAdUnitId() ?? "";
    public string MediationAdapterClassName => ad.GetMediationAdapterClassName() ?? "";

    public static IAdvert Create(AdKind kind, string unitId) =>
        new NativeAdvert(kind == AdKind.Rewarded ? new NativeRVAd(unitId) : new NativeAd(unitId));

    public void Load() => ad.LoadAd();

    public void Show() => ad.Show();

    public void Destroy()
    {
        // Unhooked first, so that nothing raised during or after the destroy reaches the unit.
        Listener = null;
        ad.Destroy();
    }
}
