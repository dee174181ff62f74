/*
 * Builds the settings by which the shared AdUnit code serves every network. Each public property
 * makes a new policy on each read: a private method per network sets what both its kinds share,
 * and the property adds its texts, ids and exceptions. Anything left out keeps the default of
 * AdPolicy or AdTexts, such as a retry after 60 seconds.
 */
namespace Zephan.Ads;

/// <summary>The table of the eight units: four networks, each for interstitial and for rewarded adverts.</summary>
static class AdPolicies
{
    static readonly AdLogLine InterstitialNotHeld = AdLogLine.Warning("interstitialAd is not in dic...try to loadAd with last adUnitId");

    /// <summary>
    /// Revenue is reported under this source, and each closed show counts towards the offer.
    /// </summary>
    public static AdPolicy PluginInterstitial => Plugin(AdKind.Interstitial, new AdTexts("Admob InterstitialAd") { NotHeld = InterstitialNotHeld })
        with
    { RevenueSource = "InterstitialAd", CountsShows = true };

    /// <summary>
    /// Closed is null, so a close writes no line of its own; loaded adverts survive Clear.
    /// </summary>
    public static AdPolicy PluginRewarded => Plugin(AdKind.Rewarded, new AdTexts("Admob RewardedAd")
    {
        InvalidId = AdLogLine.Error("Admob RewardedAd adUnitId is invalid"),
        StaleId = AdLogLine.Warning("Admob RewardedId adUnitId not equal with current id:{{0}}{1}"),
        StartLoad = "Admob RewardedAd Start Load...{0}",
        Loaded = "RewardedAd Loaded...",
        FailedToLoad = "RewardedAd Failed To Load,Reason {1}...",
        FailedToShow = AdLogLine.Error("RewardedAd Failed To Show,Reason ...{1}"),
        NotHeld = AdLogLine.Error("rewardedAd is not in dic"),
        Closed = null,
    }) with
    { RevenueSource = "RewardedAd", KeepsAdvertsOnClear = true };

    /// <summary>
    /// Leaves CountsShows false, so these shows do not bring the offer closer.
    /// </summary>
    public static AdPolicy NativeInterstitial => Native(AdKind.Interstitial, NativeTexts("Admob Native InterstitialAd") with
    {
        NotHeld = InterstitialNotHeld,
        Paid = AdLogLine.Debug("HandleNativeInterstitialPaidEvent:{0}"),
        Disposed = "Dispose native interstital {0}",
    }, Constant.RemoteConfig.Remote_Native_Interstitial_Ads_Id, AdUnitIds.NativeInterstitial);

    public static AdPolicy NativeRewarded => Native(AdKind.Rewarded, NativeTexts("Admob Native RewardedAd") with
    {
        NotHeld = AdLogLine.Warning("rewardedAd is not in dic...try to loadAd with last adUnitId"),
        Paid = AdLogLine.Debug("HandleNativeRewardedAdPaidEvent:{0}"),
        Disposed = "Dispose native RV {0}",
    }, Constant.RemoteConfig.Remote_Native_Reward_Ads_Id, AdUnitIds.NativeRewarded);

    public static AdPolicy MyTargetInterstitial => MyTarget(
        AdKind.Interstitial,
        MyTargetTexts("MyTarget InterstitialAd") with { FailedToLoad = "MyTarget InterstitialAd FailedToLoad...{1}" },
        AdUnitIds.MyTarget_InterstitialIds);

    public static AdPolicy MyTargetRewarded => MyTarget(AdKind.Rewarded, MyTargetTexts("MyTarget RewardAd"), AdUnitIds.MyTarget_RewardIds);

    public static AdPolicy YandexInterstitial =>
        Yandex(AdKind.Interstitial, new AdTexts("Yandex InterstitialAd"), AdUnitIds.InterstitialAds_Yandex_Ids);

    public static AdPolicy YandexRewarded => Yandex(AdKind.Rewarded, new AdTexts("Yandex RewardedAd")
    {
        AlreadyLoaded = AdLogLine.Error("Yandex RewardAd adUnitId already load:{0}"),
        FailedToLoad = "Yandex RewardedAd Failed To Load,Reason {1}...",
        FailedToShow = AdLogLine.Error("Yandex RewardedAd Failed To Show,Reason ...{1}"),
        Closed = null,
    }, AdUnitIds.RewardAds_Yandex_Ids);

    /// <summary>
    /// Without OwnId or Waterfall the unit loads the id it is given, provided that it is still the
    /// manager's.
    /// </summary>
    static AdPolicy Plugin(AdKind kind, AdTexts texts) => new(kind, Platform.GoogleAds.Create, texts) { FollowsManagerId = true };

    /// <summary>
    /// The remote id is read anew at each load, with the built-in one as its default. NativeAdvert
    /// reports no rewards, so a close has to count as one. A failed show takes the same path, and
    /// so reloads after the close delay instead of 60 seconds.
    /// </summary>
    static AdPolicy Native(AdKind kind, AdTexts texts, string idKey, string builtInId) => new(kind, NativeAdvert.Create, texts)
    {
        OwnId = () => GameManager.Firebase.GetString(idKey, builtInId),
        RevenueSource = "NativeAd",
        EveryCloseEarns = true,
        FailsLikeAClose = true,
        DisposesWithItsAdvert = true,
    };

    /// <summary>
    /// Retries after 30 seconds and stops at the last id: with three ids, repeated failures give
    /// index 0, 1, 2, 2. With no RevenueSource, payments are ignored.
    /// </summary>
    static AdPolicy MyTarget(AdKind kind, AdTexts texts, string[] ids) => new(kind, Platform.MyTarget.Create, texts)
    {
        Waterfall = ids,
        RetryDelay = 30,
        StaysLoadedWhileShowing = true,
        CountsShows = kind == AdKind.Interstitial,
    };

    /// <summary>
    /// Wraps round instead: with three ids, repeated failures give index 0, 1, 2, 0, and a
    /// successful load returns to 0.
    /// </summary>
    static AdPolicy Yandex(AdKind kind, AdTexts texts, string[] ids) => new(kind, Platform.Yandex.Create, texts)
    {
        Waterfall = ids,
        CirclesItsList = true,
        EveryCloseEarns = true,
        CountsShows = kind == AdKind.Interstitial,
    };

    /// <summary>
    /// The failure line prints the id, {0}, because NativeAdvert passes an empty reason.
    /// </summary>
    static AdTexts NativeTexts(string name) => new(name)
    {
        InvalidId = AdLogLine.Warning(name + " adUnitId is invalid!"),
        AlreadyLoaded = AdLogLine.Warning(name + " adUnitId already loaded:{0}"),
        StartLoad = AdLogLine.Debug(name + " Start Load...{0}"),
        Loaded = name + " Successfully Loaded...:{0}",
        FailedToLoad = AdLogLine.Error(name + " FailedToLoad...{0}"),
    };

    static AdTexts MyTargetTexts(string name) => new(name) { Loaded = name + " LoadCompleted...", Displayed = name + " Displayed..." };
}
