/*
 * Turns typed calls into method names sent over the bridge, and turns names called back into C#
 * events. The constructor creates the remote object and hands over this instance as its listener.
 * From then on LoadAd, Show, Destroy and Ask go out through androidInterstitialAd, and the outcome
 * of a load or show comes back through Call. A subclass supplies only the remote class name.
 */
namespace Zephan.Ads;

/// <summary>
/// Makes one advert object behind the bridge and is its listener. The names of classes and methods are a wire format.
/// </summary>
public abstract class BridgeAdsClient : IBridgeAdsClient, IBridgeListener
{
    /// <summary>
    /// Prefixes both the class created and the listener interface, so it must match the other side
    /// exactly.
    /// </summary>
    const string Package = "tarnwick.lumo.vostrel.customads.";

    readonly IBridgeObject androidInterstitialAd;

    protected BridgeAdsClient(string className) =>
        androidInterstitialAd = Platform.Bridge.Create(Package + className, Platform.Bridge.GetHostField("currentActivity"), this);

    public event EventHandler? OnAdLoaded, OnUserEarnedReward, OnAdDidPresentFullScreenContrnt, OnAdDidDismissFullScreenContent;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad, OnAdFailedToPresentFullScreenContent;
    public event EventHandler<AdValue>? OnPaidEvent;

    string IBridgeListener.InterfaceName => Package + "InterstitialListener_Admob";

    /// <summary>
    /// Both overloads send "loadAd" and differ only in the number of arguments: one here, four
    /// below.
    /// </summary>
    public void LoadAd(string adUnitId) => androidInterstitialAd.Call("loadAd", adUnitId);

    public void LoadAd(string adUnitId, string bundleKey, string userGroupKey, string userGroupValue) =>
        androidInterstitialAd.Call("loadAd", adUnitId, bundleKey, userGroupKey, userGroupValue);

    public void Show() => androidInterstitialAd.Call("show");

    public void Destroy() => androidInterstitialAd.Call("destroy");

    public string? GetAdUnitId() => Ask("getAdUnitId");

    public string? GetMediationAdapterClassName() => Ask("getMediationAdapterClassName");

    public string? GetAdSourceName() => Ask("getAdSourceName");

    public string? GetAdSourceId() => Ask("getAdSourceId");

    public string? GetAdSourceInstanceName() => Ask("getAdSourceInstanceName");

    public string? GetAdSourceInstanceId() => Ask("getAdSourceInstanceId");

    public string? GetMediationValueByKey(string key) => Ask("getMediationValueByKey", key);

    object? IBridgeObject.Call(string method, params ReadOnlySpan<object> arguments)
    {
        // An unknown name, or a known one whose guard fails, matches no case and is ignored.
        switch (method)
        {
            case "onAdLoaded": OnAdLoaded?.Invoke(this, EventArgs.Empty); break;
            case "onAdFailedToLoad": OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs()); break;
            case "onAdOpened": OnAdDidPresentFullScreenContrnt?.Invoke(this, EventArgs.Empty); break;
            case "onAdClosed": OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty); break;
            case "onAdFailedToShow": OnAdFailedToPresentFullScreenContent?.Invoke(this, new AdErrorEventArgs()); break;
            case "onUserEarnedReward" when this is not SelfInterstitialClient: OnUserEarnedReward?.Invoke(this, EventArgs.Empty); break;
            // Needs exactly three arguments of these types in this order; an int in place of the
            // long raises no event.
            case "onPaidEvent" when arguments is [int precision, long valueInMicros, string currencyCode]:
                OnPaidEvent?.Invoke(this, new AdValue((AdValue.PrecisionType)precision, valueInMicros, currencyCode));
                break;
        }

        return null;
    }

    /// <summary>
    /// A null answer stays null, while one that is not a string makes the cast throw.
    /// </summary>
    string? Ask(string method, params ReadOnlySpan<object> arguments) => (string?)androidInterstitialAd.Call(method, arguments);
}
