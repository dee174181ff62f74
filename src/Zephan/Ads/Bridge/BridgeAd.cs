/*
 * Wraps one bridge client so that its callbacks reach subscribers with the advert as sender. The
 * constructor subscribes before a load can be asked for, so no callback is missed. Loading belongs
 * to subclasses; showing, destroying and the info getters go straight to Client, and do nothing or
 * give null once a subclass has set it to null.
 */
namespace Zephan.Ads;

/// <summary>One advert behind the bridge. It passes its client's events on with itself as their sender.</summary>
public abstract class BridgeAd<TClient> where TClient : class, IBridgeAdsClient
{
    protected BridgeAd(string adUnitId, TClient client)
    {
        (AdUnitId, Client) = (adUnitId, client);
        client.OnAdLoaded += (_, e) =>
        {
            // Set before the event goes out, so a handler that reads IsLoaded sees true.
            IsLoaded = true;
            OnAdLoaded?.Invoke(this, e);
        };
        client.OnAdFailedToLoad += (_, e) => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(e.ErrorClient));
        client.OnPaidEvent += (_, value) => OnPaidEvent?.Invoke(this, value);
        client.OnAdDidDismissFullScreenContent += (_, e) => OnAdClosed?.Invoke(this, e);
        client.OnAdFailedToPresentFullScreenContent += (_, e) => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(e.ErrorClient));
    }

    public event EventHandler? OnAdLoaded, OnAdClosed;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad, OnAdFailedToShow;
    public event EventHandler<AdValue>? OnPaidEvent;

    public bool IsLoaded { get; private set; }

    protected string AdUnitId { get; }
    protected TClient? Client { get; set; }

    public void Show()
    {
        // Cleared before the call: one load covers one show, whether or not the show succeeds.
        IsLoaded = false;
        Client?.Show();
    }

    public virtual void Destroy() => Client?.Destroy();

    public string? GetAdUnitId() => Client?.GetAdUnitId();

    public string? GetMediationAdapterClassName() => Client?.GetMediationAdapterClassName();

    public string? GetAdSourceName() => Client?.GetAdSourceName();

    public string? GetAdSourceId() => Client?.GetAdSourceId();

    public string? GetAdSourceInstanceName() => Client?.GetAdSourceInstanceName();

    public string? GetAdSourceInstanceId() => Client?.GetAdSourceInstanceId();

    public string? GetMediationValueByKey(string key) => Client?.GetMediationValueByKey(key);
}
