/*
 * Maps class and method names onto an advert network and its events back onto named listener
 * calls. A caller takes the host field, passes it with a listener to Create, and gets an AdObject
 * of the kind that the class name selects. Call then drives one advert at a time, and the
 * AdObject, as that advert's listener, forwards what happens. Names are matched exactly, and an
 * unknown one throws.
 */
namespace Zephan.Services;

/// <summary>Stands in for the advert classes behind the bridge, over a local network of their own.</summary>
public sealed class LocalObjectBridge : IObjectBridge
{
    const string Package = "tarnwick.lumo.vostrel.customads.";

    public LocalAdNetwork Network { get; } = new("LocalNativeAdapter", micros: 9_000) { AllowsEarlyClose = false };

    /// <summary>
    /// The bridge plays the host object itself, which Create expects back as its first argument.
    /// </summary>
    public object GetHostField(string name) => name == "currentActivity" ? this : throw new MissingFieldException(name);

    public IBridgeObject Create(string className, params ReadOnlySpan<object> arguments)
    {
        var kind = className switch
        {
            Package + "Interstitial_Native_Admob" or Package + "Interstitial_Admob" => AdKind.Interstitial,
            Package + "Reward_Native_Admob" or Package + "Rewardad_Admob" => AdKind.Rewarded,
            _ => throw new TypeLoadException(className),
        };
        // The class name is judged first, so an unknown class throws TypeLoadException whatever
        // the arguments are. Exactly two arguments are accepted, in this order.
        return arguments is [LocalObjectBridge, IBridgeListener { InterfaceName: Package + "InterstitialListener_Admob" } listener]
            ? new AdObject(Network, kind, listener)
            : throw new MissingMethodException(className, "constructor");
    }

    sealed class AdObject(IAdNetwork network, AdKind kind, IBridgeListener listener) : IBridgeObject, IAdListener
    {
        IAdvert? advert;

        public object? Call(string method, params ReadOnlySpan<object> arguments)
        {
            switch (method)
            {
                case "loadAd":
                    // The unit id must be the first argument, as a string. Each load makes a new
                    // advert, and later calls go to that one.
                    advert = network.Create(kind, (string)arguments[0]);
                    advert.Listener = this;
                    advert.Load();
                    return null;
                case "show":
                    // Before the first loadAd there is no advert, so show and destroy do nothing
                    // and the queries below answer null.
                    advert?.Show();
                    return null;
                case "destroy":
                    advert?.Destroy();
                    return null;
                case "getAdUnitId" or "getAdSourceId" or "getAdSourceInstanceId":
                    return advert?.ReportId;
                case "getMediationAdapterClassName" or "getAdSourceName" or "getAdSourceInstanceName":
                    return advert?.MediationAdapterClassName;
                case "getMediationValueByKey":
                    return "";
                default:
                    throw new MissingMethodException(method);
            }
        }

        public void OnLoaded() => listener.Call("onAdLoaded");

        public void OnFailedToLoad(string reason) => listener.Call("onAdFailedToLoad", reason);

        public void OnOpened() => listener.Call("onAdOpened");

        /// <summary>
        /// The precision crosses as its number, so the enum's order matters. The network's default
        /// revenue arrives as 1, 9000 and "USD", which is 0.009 dollars.
        /// </summary>
        public void OnPaid(AdValue value) => listener.Call("onPaidEvent", (int)value.Precision, value.Value, value.CurrencyCode);

        /// <summary>
        /// The amount is dropped; the listener learns only that a reward was earned.
        /// </summary>
        public void OnRewarded(double amount) => listener.Call("onUserEarnedReward");

        public void OnClosed() => listener.Call("onAdClosed");

        public void OnFailedToShow(string reason) => listener.Call("onAdFailedToShow", reason);
    }
}
