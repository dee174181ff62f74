/*
 * Passes the game's advert calls on to one AdsManager and adds what the manager leaves out: the
 * screens, the analytics for a show that began, and the levels without interstitials. Init comes
 * first, and after it the manager advances only through OnFrame, which drives the start-up timer
 * and the delayed loads.
 */
namespace Zephan.Ads;

/// <summary>The game's one entry for adverts. How a show ended comes back as a game event.</summary>
public sealed class AdsComponent : AppFrameworkComponent
{
    readonly IAdsManager adsManager = new AdsManager();

    /// <summary>
    /// RequestAds in AdsManager reads these two flags, so that a change of id does not clear units
    /// while their advert is on show.
    /// </summary>
    public bool IsShowingInterstitialAd { get; set; }
    public bool IsShowingRewardAd { get; set; }
    public bool IsRemovePopupAds { get => adsManager.IsRemovePopupAds; set => adsManager.IsRemovePopupAds = value; }
    public bool IsUseYandex { get => adsManager.IsUseYandex; set => adsManager.IsUseYandex = value; }

    public void Init()
    {
        Log.Info("Init MobileAds...");
        // One object serves as both screens, and it is in place before Init because that may begin
        // the consent flow at once.
        var screens = new AdvertScreens();
        (Platform.AdScreen, Platform.ConsentScreen) = (screens, screens);
        adsManager.Init();
    }

    /// <summary>
    /// Also true when the start-up ran out of time, so a caller can stop waiting; it does not
    /// promise that adverts are available.
    /// </summary>
    public bool CheckInitComplete() => adsManager.IsInit || adsManager.IsInitOverTime;

    public void RequestAds() => adsManager.RequestAds();

    public bool CheckInterstitialAdIsLoaded() => adsManager.CheckInterstitialAdIsLoaded();

    public bool CheckRewardedAdIsLoaded() => adsManager.CheckRewardedAdIsLoaded();

    /// <summary>True when an advert began; <paramref name="rewardType"/> comes back in its <see cref="RewardAdEarnedRewardEventArgs"/>.</summary>
    public bool ShowRewardedAd(string rewardType)
    {
        if (!adsManager.ShowRewardedAd(rewardType))
            return false;

        GameManager.Firebase.RecordMessageByEventWithParameter(Constant.AnalyticsEvent.Reward_Ads_Show);
        GameManager.Attribution.SendShowRewardedAdsEvent();
        return true;
    }

    /// <summary>True when an advert began; an <see cref="InterstitialAdCloseEventArgs"/> follows.</summary>
    public bool ShowInterstitialAd()
    {
        // Levels 3 and 4 are refused before the manager is asked, so a loaded advert is not used
        // up there.
        if (GameManager.PlayerData.NowLevel is 3 or 4 || !adsManager.ShowInterstitial())
            return false;

        GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.Show_Interstitial);
        return true;
    }

    public void SetChildDirectedTreatment(bool open) => adsManager.SetChildDirectedTreatment(open);

    protected override void OnFrame() => adsManager.Update(Time.Delta, Time.Step);

    protected override void OnDestroyed()
    {
        adsManager.Shutdown();
        base.OnDestroyed();
    }
}
