/*
 * Takes the manager from Init to the first request. Init picks one family: the second is ready at
 * once, while the Google family waits for the callback of Start and, when Enable_GPRP is on, for
 * permission to request adverts. Update then calls WatchStartUp each frame, which stops waiting
 * after OverTime, and WatchFirstRequest, which makes the first request a little after the network
 * has started. A network that starts late still sets IsInit, and adverts work from then on.
 */
namespace Zephan.Ads;

// Choosing the family, asking for consent and starting the network.
public sealed partial class AdsManager
{
    const float OverTime = 1, FirstRequestDelay = 1;

    AdsConsentController? consentController;
    /// <summary>
    /// startInit holds from Init until WatchStartUp has settled the outcome. isNetworkStarted is
    /// set as soon as a start is attempted, so it can be true while IsInit is still false.
    /// </summary>
    bool startInit, isNetworkStarted;
    float timer;

    // Our own count, not a delay trigger: a change of scene drops those, and a new player goes straight from the
    // start-up into the first level, where the shop and the offers want an advert.
    float firstRequestIn;

    public bool IsInit { get; private set; }
    public bool IsInitOverTime { get; private set; }

    public void Init()
    {
        // Without a network, the start-up counts as over time at once, so CheckInitComplete does
        // not keep the game waiting.
        IsInitOverTime = !Platform.Network.IsReachable;
        startInit = true;
        isRemovePopupAds = GameManager.PlayerData.GetBool(Constant.PlayerData.IsRemovePopupAds, false);
        // The family is chosen here and kept: a later change of IsUseYandex is only saved, and
        // counts at the next Init. The remote switch matters only when the saved choice is not
        // Yandex.
        isUseAdmobSdk = !IsUseYandex && GameManager.Firebase.GetBool(Constant.RemoteConfig.If_Use_AdmobSDK, true);
        if (isUseAdmobSdk)
            InitGoogleFamily();
        else
            InitSecondFamily();
    }

    static void ApplyAnalyticsConsent()
    {
        Log.Debug(">>> UMP  AdsInit");
        var purposes = Platform.Preferences.GetString(IConsent.PurposesKey);
        Log.Error("AdsManager: GDPR   {0}", !Platform.Preferences.HasKey(IConsent.PurposesKey));
        Log.Error("AdsManager: GDPR   " + purposes);
        Log.Error("AdsManager: GDPR  Length  {0}", purposes.Length);
        // With no recorded purposes there is no answer to pass on, and the analytics consent stays
        // as it was.
        if (purposes.Length == 0)
            return;

        // The first character decides for every kind: "1000" grants them all and "0111" denies
        // them all.
        var granted = purposes[0] == '1';
        foreach (var kind in Enum.GetValues<ConsentKind>())
            Platform.Analytics.SetConsent(kind, granted);
        GameManager.Firebase.RecordMessageByEventWithParameter(granted ? Constant.AnalyticsEvent.GDPR_GRANTED : Constant.AnalyticsEvent.GDPR_DENIED);
    }

    void InitSecondFamily()
    {
        (Platform.Yandex.Settings.UserConsent, Platform.Yandex.Settings.AgeRestrictedUser) = (true, true);
        interstitial = new AdUnitPair(new InterstitialAds_MyTarget(this), new InterstitialAds_Yandex(this));
        rewarded = new AdUnitPair(new RewardAds_MyTarget(this), new RewardAds_Yandex(this));
        IsInit = true;
    }

    void InitGoogleFamily()
    {
        var remote = GameManager.Firebase;
        // The native unit is left null when remote configuration turns it off, so users of the
        // pair must allow for a missing Second.
        interstitial = new AdUnitPair(
            new InterstitialAds_AdMob(this),
            remote.GetBool(Constant.RemoteConfig.Is_Open_Native_Interstitial_Ads, true) ? new Interstitial_NativeAds_AdMob(this) : null);
        rewarded = new AdUnitPair(
            new RewardAds_Admob(this),
            remote.GetBool(Constant.RemoteConfig.Is_Open_Native_Reward_Ads, true) ? new Reward_NativeAds_AdMob(this) : null);
        consentController = new AdsConsentController();
        // The callbacks write fields such as IsInit and firstRequestIn, which Update reads without
        // a lock.
        Platform.GoogleAds.Settings.RaisesEventsOnMainThread = true;
        // Passed on only if the player's data holds a choice; otherwise the network's own setting
        // is left alone.
        if (GameManager.PlayerData.HasKey(Constant.PlayerData.KidMode))
            SetChildDirectedTreatment(GameManager.PlayerData.GetBool(Constant.PlayerData.KidMode, false));

        if (!remote.GetBool(Constant.RemoteConfig.Enable_GPRP, false))
        {
            InitializeGoogleMobileAds();
            return;
        }

        Log.Info("Google Mobile Ads consent before initialized: " + Platform.Consent.Status);
        // Permission from an earlier run starts the network without waiting. Consent is gathered
        // all the same, and the second start that its callback asks for is stopped by
        // isNetworkStarted.
        if (AdsConsentController.CanRequestAds)
            InitializeGoogleMobileAds();
        InitializeGoogleMobileAdsConsent(consentController);
    }

    void InitializeGoogleMobileAdsConsent(AdsConsentController controller)
    {
        Log.Info("Google Mobile Ads gathering consent.");
        controller.GatherConsent(error =>
        {
            if (error is null)
                Log.Info("Google Mobile Ads consent updated: " + Platform.Consent.Status);
            else
                Log.Error("Failed to gather consent with error: " + error);
            // The status decides and not the error: a failed update may still leave an earlier
            // permission standing.
            if (!AdsConsentController.CanRequestAds)
                return;

            ApplyAnalyticsConsent();
            InitializeGoogleMobileAds();
        });
    }

    void InitializeGoogleMobileAds()
    {
        if (isNetworkStarted)
            return;

        // Set before the callback arrives, so that a second call in the meantime does nothing. The
        // callback sets it back to false on failure, which lets a later call try again.
        isNetworkStarted = true;
        Log.Info("Google Mobile Ads Initializing.");
        Platform.GoogleAds.Start(started =>
        {
            IsInit = isNetworkStarted = started;
            if (!started)
            {
                Log.Error("Google Mobile Ads initialization failed.");
                return;
            }

            Log.Info("Google Mobile Ads initialization complete.");
            // The adverts are silent only if both music and sound are muted; with just one of them
            // muted they play at full volume.
            var muted = GameManager.PlayerData.GetBool(Constant.PlayerData.MusicMuted, false)
                && GameManager.PlayerData.GetBool(Constant.PlayerData.AudioMuted, false);
            (Platform.GoogleAds.Settings.Muted, Platform.GoogleAds.Settings.Volume) = (muted, muted ? 0 : 1);
            firstRequestIn = FirstRequestDelay;
        });
    }

    void WatchFirstRequest(float elapseSeconds)
    {
        // Fires once, as the count is then no longer above 0. With frames of 0.4 seconds it runs
        // 1, 0.6, 0.2, -0.2, and the third frame makes the request.
        if (firstRequestIn > 0 && (firstRequestIn -= elapseSeconds) <= 0)
            RequestAds();
    }

    /// <summary>True in the frame in which the network is first found started.</summary>
    bool WatchStartUp(float elapseSeconds)
    {
        if (!startInit)
            return false;

        // With frames of 0.4 seconds the timer reaches 1.2 in the third frame, and the fourth
        // gives up waiting.
        if (!IsInit && timer < OverTime)
        {
            timer += elapseSeconds;
            return false;
        }

        (timer, startInit, IsInitOverTime) = (0, false, !IsInit);
        if (IsInitOverTime)
            Log.Info("MobileAds initialize over time");
        return IsInit;
    }
}
