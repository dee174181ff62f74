/*
 * Runs an interstitial pair and a rewarded pair of advert units for whichever family Init chose.
 * RequestAds picks the ids and queues the loads with a delay, and Update, called every frame,
 * works through that queue and ticks the units. The Show methods take one unit from a pair and
 * answer whether an advert began. Nothing loads unless Update keeps running, and RequestAds is
 * refused until IsInit is true.
 */
namespace Zephan.Ads;

/// <inheritdoc cref="IAdsManager" />
public sealed partial class AdsManager : IAdsManager
{
    const float RewardedLoadDelay = 2, InterstitialLoadDelay = 10;

    readonly AdsEventQueue adsEventQueue = new();
    AdUnitPair interstitial = new(), rewarded = new();
    bool isRemovePopupAds, isUseAdmobSdk = true;

    /// <summary>The id last requested; null before the first request.</summary>
    public string? Cur_InterstitialId { get; private set; }

    /// <inheritdoc cref="Cur_InterstitialId" />
    public string? Cur_RewardedId { get; private set; }

    public bool IsRemovePopupAds
    {
        get => isRemovePopupAds;
        set
        {
            // Only the change from off to on clears the interstitials. The value is not written to
            // the player's data here; Init reads it from there.
            if (value && !isRemovePopupAds)
                interstitial.Clear();
            isRemovePopupAds = value;
        }
    }

    public bool IsUseYandex
    {
        get
        {
            var value = GameManager.PlayerData.GetBool(Constant.PlayerData.IsUseYandex, false);
            Log.Info("Get IsUseYandex is {0}", value);
            return value;
        }
        set
        {
            Log.Info("Set IsUseYandex is {0}", value);
            // Saved only: the units in use stay with the family that Init chose.
            GameManager.PlayerData.SetBool(Constant.PlayerData.IsUseYandex, value);
        }
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // The frame that settles the start-up does nothing more; the units and the queue begin
        // with the next one.
        if (WatchStartUp(elapseSeconds) || !IsInit)
            return;

        WatchFirstRequest(elapseSeconds);

        interstitial.First?.Update(elapseSeconds, realElapseSeconds);
        rewarded.First?.Update(elapseSeconds, realElapseSeconds);
        interstitial.Second?.Update(elapseSeconds, realElapseSeconds);
        rewarded.Second?.Update(elapseSeconds, realElapseSeconds);
        adsEventQueue.ExamineOne(elapseSeconds);
    }

    public void Shutdown()
    {
    }

    public void RequestAds()
    {
        if (!IsInit || !Platform.Network.IsReachable)
        {
            Log.Warning(IsInit ? "Request Ads Fail because network NotReachable" : "Request Ads Fail because not init");
            return;
        }

        var (interstitialId, rewardedId) = isUseAdmobSdk ? AdUnitIds.ChooseGoogleIds() : AdUnitIds.FirstMyTargetIds;
        // The id is noted when the load is queued, not when it is done, so repeated calls during
        // the delay do not queue it again.
        if (rewardedId != Cur_RewardedId)
        {
            // Adverts of the former id are dropped, but not while one is on show. On the first
            // request there is nothing to drop.
            if (Cur_RewardedId is not null && !GameManager.Ads.IsShowingRewardAd)
                rewarded.Clear();
            Cur_RewardedId = rewardedId;
            adsEventQueue.Enqueue(() => rewarded.LoadAd(rewardedId), RewardedLoadDelay);
        }

        var startLevel = GameManager.Firebase.GetLong(Constant.RemoteConfig.Show_Interstitial_Start_Level, 20);
        // With the default of 20, level 21 is the first to load interstitials. Returning here
        // leaves Cur_InterstitialId unchanged, so a call at a later level can still request them.
        if (isRemovePopupAds || GameManager.PlayerData.NowLevel <= startLevel || interstitialId == Cur_InterstitialId)
            return;

        if (Cur_InterstitialId is not null && !GameManager.Ads.IsShowingInterstitialAd)
            interstitial.Clear();
        Cur_InterstitialId = interstitialId;
        adsEventQueue.Enqueue(LoadInterstitials, InterstitialLoadDelay);

        void LoadInterstitials()
        {
            // Checked again because the player may have removed these adverts during the ten
            // seconds in the queue.
            if (!isRemovePopupAds)
                interstitial.LoadAd(interstitialId);
        }
    }

    public bool CheckInterstitialAdIsLoaded() => interstitial.IsLoaded;

    public bool CheckRewardedAdIsLoaded() => rewarded.IsLoaded;

    public bool ShowInterstitial() => !isRemovePopupAds && Show(interstitial, null);

    public bool ShowRewardedAd(string rewardType) => Show(rewarded, rewardType);

    public void SetChildDirectedTreatment(bool open)
    {
        // Turning it off sets both values to null, which leaves them unspecified and does not
        // declare the audience adult.
        if (isUseAdmobSdk)
            (Platform.GoogleAds.Settings.ChildDirected, Platform.GoogleAds.Settings.MaxContentRating) = open ? (true, "G") : default((bool?, string?));
    }

    /// <summary>
    /// The two families rank the units of a pair by different measures. If the pair offers none,
    /// the answer is false and nothing is shown.
    /// </summary>
    bool Show(AdUnitPair units, object? userData) => (isUseAdmobSdk ? units.BetterPaying : units.HigherInItsList)?.Show(userData) ?? false;
}
