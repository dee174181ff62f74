namespace Zephan.Ads;

/// <summary>What every client of the bridge offers. Its events are raised on the other side's thread.</summary>
public interface IBridgeAdsClient
{
    event EventHandler? OnAdLoaded;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    event EventHandler<AdValue>? OnPaidEvent;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToPresentFullScreenContent;
    event EventHandler? OnAdDidPresentFullScreenContrnt;
    event EventHandler? OnAdDidDismissFullScreenContent;

    void Show();

    void Destroy();

    string? GetAdUnitId();

    string? GetMediationAdapterClassName();

    string? GetAdSourceName();

    string? GetAdSourceId();

    string? GetAdSourceInstanceName();

    string? GetAdSourceInstanceId();

    string? GetMediationValueByKey(string key);
}
