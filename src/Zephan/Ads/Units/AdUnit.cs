/*
 * Runs the adverts of one kind on one network. LoadAd picks an id and adds a Held, whose callbacks
 * arrive through EventQueue. A failed load, a close or a failed show drops the advert and queues
 * the next LoadAd. Show's return value says only whether an advert was taken; the outcome follows
 * as an event from ReportEnd. A spent advert must be dropped before its reload is queued, because
 * a held advert can make LoadAd refuse and some units empty their queue on a drop.
 */
namespace Zephan.Ads;

/// <summary>
/// The life that all units share: load, wait, show, report, load again. Its <see cref="AdPolicy"/> holds all in which they differ.
/// </summary>
public abstract partial class AdUnit(AdsManager adsManager, AdPolicy policy) : AdUnitBase
{
    const float ReloadAfterReward = 2, ReloadAfterShowFailure = 60;
    const int InterstitialsBetweenOffers = 5;

    readonly List<Held> adverts = [];
    /// <summary>
    /// The last id that began to load; a unit without a waterfall loads it again after a timeout.
    /// </summary>
    string curAdsId = "";
    int adUnitIndex;

    public override int Priority => policy.Waterfall is null ? base.Priority : adUnitIndex;

    bool IsRewarded => policy.Kind == AdKind.Rewarded;

    /// <summary>The id for the next load.</summary>
    string CurID => policy.Waterfall?[adUnitIndex] ?? curAdsId;

    string? ManagerId => IsRewarded ? adsManager.Cur_RewardedId : adsManager.Cur_InterstitialId;

    float ReloadAfterClose => IsRewarded ? ReloadAfterReward : GameManager.Firebase.GetLong(Constant.RemoteConfig.Show_Interstitial_Rate, 30);

    public override bool IsLoaded() => adverts.Exists(static held => held.IsReady);

    public override void LoadAd(string id)
    {
        // The first match wins: a waterfall unit at index 1 loads its second id, whatever the
        // caller passed.
        id = policy.OwnId?.Invoke() ?? policy.Waterfall?[adUnitIndex] ?? id;
        if (RefusalOf(id) is { } refusal)
        {
            refusal.Write(id, ManagerId);
            return;
        }

        policy.Texts.StartLoad.Write(id);
        curAdsId = id;
        var held = new Held(this, policy.Create(policy.Kind, id), id);
        // Listed while still loading, so that a second request for it is refused.
        adverts.Add(held);
        held.Advert.Load();
        base.LoadAd(id);
    }

    public override bool Show(object? userData)
    {
        if (adverts.Find(static held => held.IsReady) is not { } held)
            return false;

        // Set before the check below, so that the answer carries the new caller's data.
        held.UserData = userData;
        if (held.IsShowing)
        {
            // The earlier show never closed: give the caller its answer and start afresh.
            ReportEnd(held, wasShown: false);
            ReloadFromTop(held);
            return true;
        }

        (held.IsShowing, held.IsReady, held.HasEarned) = (true, policy.StaysLoadedWhileShowing, policy.EveryCloseEarns);
        SetShowing(true);
        held.Advert.Show();
        return true;
    }

    public override void Clear()
    {
        if (!policy.KeepsAdvertsOnClear)
            DropAll();
        base.Clear();
    }

    protected override void OnTimeout()
    {
        base.OnTimeout();
        // Comes before LoadAd, which would refuse while the old advert is held.
        DropAll();
        MoveDownTheList();
        LoadAd(CurID);
    }

    static void CountInterstitial()
    {
        var shown = GameManager.PlayerData.GetInt(Constant.PlayerData.ShowInterstitialAdTime, 0) + 1;
        GameManager.PlayerData.SetInt(Constant.PlayerData.ShowInterstitialAdTime, shown);
        if (shown == 1 || shown % InterstitialsBetweenOffers == 0)
            GameManager.DataNode.SetData(RemovePopupAdsMenu.DueNode, true);
    }

    /// <summary>
    /// A null answer lets the load go on. A unit that follows the manager may hold "a" and still
    /// load "b" once the manager asks for "b"; the others refuse while they hold any advert at all.
    /// </summary>
    AdLogLine? RefusalOf(string id) =>
        id.Length == 0 ? policy.Texts.InvalidId
        : adverts.Exists(held => !policy.FollowsManagerId || held.Id == id) ? policy.Texts.AlreadyLoaded
        : policy.FollowsManagerId && id != ManagerId ? policy.Texts.StaleId
        : null;

    void OnLoaded(Held held)
    {
        policy.Texts.Loaded.Write(held.Id);
        held.IsReady = true;
        // Other lists keep their index until a close, so Priority shows how far down the advert
        // was found.
        if (policy.CirclesItsList)
            adUnitIndex = 0;
        OnLoadComplete(true);
        if (IsRewarded)
            GameManager.Event.Fire(this, RewardAdLoadCompleteEventArgs.Create());
    }

    void OnFailedToLoad(Held held, string reason)
    {
        policy.Texts.FailedToLoad.Write(held.Id, reason);
        OnLoadComplete(false);
        policy.Texts.NotHeld?.Write();
        Drop(held);
        MoveDownTheList();
        Reload(held, policy.RetryDelay);
    }

    void OnOpened() => policy.Texts.Displayed?.Write();

    void OnPaid(Held held, AdValue value)
    {
        if (policy.RevenueSource is not { } source)
            return;

        // Kept even when the payment is not reported below, for instance one in EUR.
        AdsPrice = value.Value;
        if (value is not { Value: > 0, Precision: not AdValue.PrecisionType.Unknown, CurrencyCode: "USD" })
            return;

        var adapter = held.Advert.MediationAdapterClassName;
        GameManager.Firebase.RecordOnPaidEvent(source, value.Value, value.CurrencyCode, $"{value.Precision}", held.Advert.ReportId, adapter);
        // Here {0} is the adapter's class name, not the unit id.
        policy.Texts.Paid?.Write(adapter);
    }

    void OnClosed(Held held, bool wasShown)
    {
        policy.Texts.Closed?.Write();
        ReportEnd(held, wasShown);
        if (IsRewarded && held.HasEarned)
            GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.Reward_Ads_Complete);
        else if (IsRewarded)
            Log.Warning("User not earned reward!");
        ReloadFromTop(held);
        if (policy.CountsShows)
            CountInterstitial();
    }

    void OnFailedToShow(Held held, string reason)
    {
        if (policy.FailsLikeAClose)
        {
            OnClosed(held, wasShown: false);
            return;
        }

        // Unlike a close, this path keeps the place in the list and waits 60 seconds.
        policy.Texts.FailedToShow.Write(held.Id, reason);
        ReportEnd(held, wasShown: false);
        Drop(held);
        Reload(held, ReloadAfterShowFailure);
    }

    // A player who asked for a rewarded advert is paid when it could not be shown.
    void ReportEnd(Held held, bool wasShown)
    {
        // Lowered first, so that handlers of the event no longer see an advert on screen.
        SetShowing(false);
        GameManager.Event.Fire(this, IsRewarded
            ? RewardAdEarnedRewardEventArgs.Create(held.HasEarned || !wasShown, held.UserData)
            : InterstitialAdCloseEventArgs.Create(wasShown));
    }

    void SetShowing(bool showing)
    {
        if (IsRewarded)
            GameManager.Ads.IsShowingRewardAd = showing;
        else
            GameManager.Ads.IsShowingInterstitialAd = showing;
    }

    void MoveDownTheList()
    {
        // With three ids, index 2 goes to 0 when circling and stays at 2 otherwise.
        if (policy.Waterfall is { Length: var length })
            adUnitIndex = policy.CirclesItsList ? (adUnitIndex + 1) % length : Math.Min(adUnitIndex + 1, length - 1);
    }

    void ReloadFromTop(Held spent)
    {
        Drop(spent);
        adUnitIndex = 0;
        Reload(spent, ReloadAfterClose);
    }

    /// <summary>
    /// LoadAd chooses the id when the delay is over, so a waterfall unit uses the index of that
    /// moment and ignores spent.Id.
    /// </summary>
    void Reload(Held spent, float delay) => EventQueue.Enqueue(() => LoadAd(spent.Id), delay);

    // An advert on screen stays: somebody is waiting for its end.
    void DropAll() => adverts.FindAll(static held => !held.IsShowing).ForEach(Drop);

    void Drop(Held held)
    {
        // Out of the list first, so callbacks already queued for it are ignored. DropAll walks a
        // copy made by FindAll, so this removal does not disturb it.
        adverts.Remove(held);
        held.Advert.Destroy();
        policy.Texts.Disposed?.Write(held.Id);
        if (policy.DisposesWithItsAdvert)
            Dispose();
    }
}
