namespace Zephan.PlayerData;

/// <summary>Tells the attribution service of purchases and of adverts shown.</summary>
public sealed class AttributionComponent : AppFrameworkComponent
{
    // Settings of a store build. The key is a credential, so it comes from outside the source.
    readonly string devKey = Environment.GetEnvironmentVariable("ZEPHAN_ATTRIBUTION_KEY") ?? "";
    readonly string appID = Environment.GetEnvironmentVariable("ZEPHAN_STORE_ID") ?? "";

    public void Init()
    {
        Log.Info("Init attribution...");
        Platform.Attribution.Start(devKey, appID);
    }

    public void SendPurchaseEvent(IReadOnlyDictionary<string, string> values) =>
        Platform.Attribution.SendEvent("af_purchase", values);

    public void SendShowSuccessInterstitialEvent() => Platform.Attribution.SendEvent("af_show_success_interstitial");

    public void SendShowFailInterstitialEvent() => Platform.Attribution.SendEvent("af_show_fail_interstitial");

    public void SendShowRewardedAdsEvent() => Platform.Attribution.SendEvent("af_show_rewarded_ads");
}
