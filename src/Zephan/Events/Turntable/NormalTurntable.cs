/*
 * Runs the daily wheel: who may spin, at what price, and what follows a spin. A click handler
 * checks IsIdle and its own limits, then calls the inherited ShowSpinAnim, which comes back here
 * through OnSpinStarted to count the spin. When the prize has been collected, OnPresented moves
 * the gift bar and goes on to DailyGift, which pays the gift or leads to the luxury wheel. The
 * counters live in the player data with copies in fields, and RefreshLayout derives the buttons
 * from those copies, so it has to run after a counter changes.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Events;

/// <summary>
/// The lucky wheel of the day: three advert spins five minutes apart, and coin spins whose price rises through the day.
/// The fifth spin of a day earns a gift, and the wheel leads to its luxury sister.
/// </summary>
public sealed partial class NormalTurntable : TurntableForm
{
    public const string Placement = "TurntableReward", LuxuryGuideShown = "PlayerData.HasShownLuxuryTurntableGuide";
    public const int GiftSpins = 5, AdSpinsPerDay = 3, CoinSpinLimit = 99999;
    const float AdCooldownMinutes = 5, GiftPromptSeconds = 3;

    /// <summary>
    /// Indexed by the coin spins already made: the first costs 100, the fourth 500, and the sixth
    /// and later ones 700.
    /// </summary>
    static readonly int[] coinSpinCost = [100, 300, 400, 500, 500, 700];

    /// <summary>
    /// Copies of saved counters, loaded in OnInit; a change is written to both. A negative free
    /// count means that a free spin is waiting, and using it stores 1.
    /// </summary>
    int normalTurntableCoinSpinTime, normalTurntableAdsSpinTime, normalTurntableFreeSpinTime;
    /// <summary>
    /// isGetingReward keeps the form busy from the start of the gift-earning spin until the gift is
    /// collected. closeRewardPrompt stops OnShow from opening the gift prompt by itself.
    /// </summary>
    bool isGetingReward, closeRewardPrompt, isPromptShown;
    float itemPromptTimer;

    static PlayerDataComponent Data => GameManager.PlayerData;

    static bool HasSeenLuxury => Data.GetBool(LuxuryGuideShown);

    protected override string TableName => "DTNormalTurntable";

    protected override string Source => "Spin";

    protected override bool IsIdle => base.IsIdle && !isGetingReward;

    int CoinSpinCost => coinSpinCost[Math.Min(normalTurntableCoinSpinTime, coinSpinCost.Length - 1)];

    public override void OnInit(object? userData = null)
    {
        Listen<RewardAdLoadCompleteEventArgs>(OnRewardAdLoaded);
        ListenForAd(Placement, OnRewardAdEarned, RefreshLayout);
        // Cleared so that a mark left by an earlier visit to the luxury wheel cannot start the
        // guide.
        GameManager.DataNode.SetData("RevealFromLuxuryTurntable", false);
        base.OnInit(userData);
        isGetingReward = false;
        normalTurntableCoinSpinTime = Data.GetInt(Key.NormalTurntableCoinSpinTime);
        normalTurntableAdsSpinTime = Data.GetInt(Key.NormalTurntableAdsSpinTime);
        normalTurntableFreeSpinTime = Data.GetInt(Key.NormalTurntableFreeSpinTime);

        countdownTimer.OnReset();
        // A cooldown saved by an earlier advert goes on counting when the form is opened again
        // before its end. Once the day's adverts are used up there is nothing left to wait for.
        if (normalTurntableAdsSpinTime < AdSpinsPerDay && Clock.Now <= Data.GetDateTime(Key.TurntableNextAdsSpinReadyTime))
            StartAdCooldown(Data.GetDateTime(Key.TurntableNextAdsSpinReadyTime));
        else
            countdownText.Active = false;
        RefreshLayout();

        var spins = Data.GetInt(Key.LastDaySpinTime);
        (slider.TotalNum, slider.CurrentNum) = (GiftSpins, Math.Min(spins, GiftSpins));
        // From the fifth spin on, the tick stands in for the gift. Both scales go back to one
        // because DailyGift's animation leaves the button at zero.
        closeRewardPrompt = spins >= GiftSpins;
        (giftButton.Node.Active, giftButton.Node.Scale, giftGetTick.Active, giftGetTick.Scale) =
            (spins < GiftSpins, Vector2.One, spins >= GiftSpins, Vector2.One);
    }

    public override void OnReset()
    {
        GameManager.DataNode.SetData("RevealFromLuxuryTurntable", false);
        // While the guide is up, the luxury button hangs under the guide's node; this puts it back
        // in the form before the guide is destroyed.
        ReleaseGuide();
        HidePrompt();
        base.OnReset();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        GameManager.Sound.StopMusic(1);
        base.OnShow(showSuccessAction, userData);
        if (!closeRewardPrompt && !isPromptShown)
            Tween.After(0.45f, ShowGiftPrompt).For(this);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        // The map's entrance reads the spin count in its OnInit, so it is initialised again to
        // show the spins made here.
        if (UIComponent.Instance.GetUIForm("TurntableEntrance", UIGroups.Right) is { } entrance)
        {
            entrance.OnReset();
            entrance.OnInit();
        }

        GameManager.Sound.PlayMusic("music_map");
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReveal()
    {
        ShowLuxuryTurntableGuide();
        base.OnReveal();
    }

    public override void OnPause() => SetButtons(false);

    public override void OnResume() => SetButtons(true);

    public override void OnClose()
    {
        if (!IsIdle)
            return;
        GameManager.Process.EndProcess("AutoShowTurntable");
        Close("CheckTurntableUnlock");
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        countdownTimer.OnUpdate(elapseSeconds, realElapseSeconds);
        // HidePrompt sets the timer to zero, so this runs out once for each showing, and not at
        // all after the prompt was closed by hand.
        if (itemPromptTimer > 0 && (itemPromptTimer -= elapseSeconds) <= 0)
            HidePrompt();
    }

    public override TurntableReward? GetRandomTurntableReward(bool isCoinSpin) => TurntablePick.Lucky(Rows, isCoinSpin);

    protected override bool OnSpinStarted(TurntableReward reward, bool isCoinSpin)
    {
        GameManager.Firebase.RecordMessageByEventWithParameter(isCoinSpin ? "Coin_For_Spin_Reward" : "Ads_For_Spin_Reward",
            new Parameter("Rewards", reward.Index));
        // The spin counts from its start, not from its landing. Going from 4 to 5 returns true,
        // which ShowSpinAnim saves with the prize as a gift that is due; any other count returns
        // false.
        var spins = Data.GetInt(Key.LastDaySpinTime) + 1;
        Data.SetInt(Key.LastDaySpinTime, spins);
        if (spins != GiftSpins)
            return false;
        isGetingReward = closeRewardPrompt = true;
        return true;
    }

    protected override void BeforePresenting() => RefreshLayout();

    protected override void OnPresented(bool isJackpot)
    {
        // Until LuxuryGuideShown is set, every path below ends in opening the luxury wheel. The
        // buttons are locked for that time, and OpenLuxury's callbacks unlock them.
        if (!HasSeenLuxury)
            OnPause();
        base.OnPresented(isJackpot);

        var spins = Data.GetInt(Key.LastDaySpinTime);
        // From the sixth spin on there is no bar to move and no gift to pay.
        if (spins > GiftSpins)
        {
            if (!HasSeenLuxury)
                OpenLuxury(byButton: false);
            isGetingReward = false;
            return;
        }

        // After 3 spins the bar runs to 3 / 5 = 0.6, and DailyGift takes over when it gets there.
        slider.AnimateValue((float)spins / GiftSpins, 0.5f, () => DailyGift(spins));
    }

    void DailyGift(int spins)
    {
        if (spins != GiftSpins)
        {
            // With both flags set, the player stays on this wheel. Otherwise the luxury wheel
            // opens by itself, and the daily flag set below stops later spins from repeating that
            // once LuxuryGuideShown is set as well.
            if (HasSeenLuxury && Data.GetBool(Key.DailyShowLuxuryTurntable))
            {
                OnResume();
                return;
            }

            Data.SetBool(Key.DailyShowLuxuryTurntable, true);
            OpenLuxury(byButton: false);
            return;
        }

        GameManager.Firebase.RecordMessageByEvent("LuckSpin_FiveTime_Reward");
        HidePrompt();
        foreach (var (kind, amount) in UnpaidSpin.DailyGift)
        {
            RewardManager.Instance.AddNeedGetReward(kind, amount);
            if (kind == TotalItemType.Coin)
                GameManager.Firebase.RecordCoinGet(Source, amount);
            else
                GameManager.Firebase.RecordLevelToolsGet(Source, kind, amount);
        }

        // The prize's own payout cleared its promise but kept the gift's. That one goes here,
        // after all of the gift's items are in the reward queue.
        UnpaidSpin.Clear();
        new Sequence()
            .Append(giftButton.Node.ScaleTo(1.1f, 0.2f))
            .Append(giftButton.Node.ScaleTo(0, 0.2f))
            .Call(() =>
            {
                giftButton.Node.Active = false;
                (giftGetTick.Scale, giftGetTick.Active) = (Vector2.Zero, true);
                giftGetTick.ScaleTo(1, 0.2f).For(giftGetTick);
                RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.ChestRewardPanel, onGetRewardComplete: () =>
                {
                    if (!HasSeenLuxury)
                        OpenLuxury(byButton: false);
                    else
                        OnResume();
                    // Released last, after the next form is requested or the buttons are back, so
                    // that no tap passes IsIdle in between.
                    isGetingReward = false;
                });
            })
            .For(this);
    }

    /// <summary>
    /// Picks one of three layouts: a waiting free spin shows its button alone, used-up adverts
    /// leave the coin button in the middle, and otherwise adverts and coins stand side by side.
    /// </summary>
    void RefreshLayout()
    {
        coinBar.RefreshCoinText();
        coinCostText.Text = $"{CoinSpinCost}";
        if (normalTurntableFreeSpinTime < 0)
        {
            (freeButton.Node.Active, adsSpinButton.Node.Active, coinSpinButton.Node.Active) = (true, false, false);
            return;
        }

        freeButton.Node.Active = false;
        if (normalTurntableAdsSpinTime >= AdSpinsPerDay)
        {
            adsSpinButton.Node.Active = false;
            coinSpinButton.Node.Active = true;
            coinSpinButton.Node.AnchoredPosition = coinSpinButton.Node.AnchoredPosition with { X = 0 };
            return;
        }

        adsSpinButton.Node.Active = true;
        // The same limit as in OnCoinSpinButtonClick. Beyond it the advert button moves to the
        // middle.
        var coinsAllowed = normalTurntableCoinSpinTime <= CoinSpinLimit;
        coinSpinButton.Node.Active = coinsAllowed;
        coinSpinButton.Node.AnchoredPosition = coinSpinButton.Node.AnchoredPosition with { X = ButtonOffset };
        adsSpinButton.Node.AnchoredPosition = adsSpinButton.Node.AnchoredPosition with { X = coinsAllowed ? -ButtonOffset : 0 };
        // While a cooldown runs, StartAdCooldown has set the button's face, and the advert's state
        // must not overwrite it.
        if (!countdownText.Active)
            ShowAdReady(GameManager.Ads.CheckRewardedAdIsLoaded());
    }

    void ShowAdReady(bool isReady)
    {
        (adsText.Active, loadingText.Active) = (isReady, !isReady);
        adsSpinButton.Node.Grey = !isReady || countdownText.Active;
    }

    void OnRewardAdLoaded()
    {
        // An advert that loads during the cooldown changes nothing yet; OnCountdownOver refreshes
        // the layout, which asks for the advert's state again.
        if (Clock.Now > Data.GetDateTime(Key.TurntableNextAdsSpinReadyTime) && !countdownText.Active)
            ShowAdReady(true);
    }

    /// <summary>
    /// Serves both a cooldown found in the saved data by OnInit and a new one from
    /// OnRewardAdEarned.
    /// </summary>
    void StartAdCooldown(DateTime readyTime)
    {
        countdownTimer.OnReset();
        countdownTimer.CountdownOver += OnCountdownOver;
        countdownTimer.StartCountdown(readyTime);
        countdownText.Active = true;
        (adsText.Active, loadingText.Active, adsSpinButton.Node.Grey) = (false, false, true);
    }

    void OnCountdownOver(object? sender, CountdownOverEventArgs e)
    {
        countdownTimer.OnReset();
        // Has to come before RefreshLayout, which leaves the advert button's face alone as long as
        // the countdown is active.
        countdownText.Active = false;
        RefreshLayout();
    }

    void OnCoinSpinButtonClick()
    {
        if (!IsIdle)
            return;
        if (normalTurntableCoinSpinTime > CoinSpinLimit)
        {
            GameManager.UI.ShowWeakHint("Turntable.No more chances today");
            return;
        }

        // Kept in a local because CoinSpinCost rises with the counter: after a first spin at 100
        // it already answers 300, while the analytics below need the price paid.
        var price = CoinSpinCost;
        if (Data.CoinNum < price)
        {
            Popups.OpenShopForCoins(coinSpinButton);
            return;
        }

        // The spin starts before the coins are taken, so a draw that yields no reward costs
        // nothing and does not raise the price.
        if (!ShowSpinAnim(isCoinSpin: true))
            return;
        Data.ConsumeCoinNum(price);
        Data.SetInt(Key.NormalTurntableCoinSpinTime, ++normalTurntableCoinSpinTime);
        GameManager.Firebase.RecordCoinSpend("Spin", price);
        GameManager.Firebase.RecordMessageByEvent("Coin_For_Spin");
        GameManager.Firebase.RecordMessageByEventWithParameter("CoinNum_For_Spin", new Parameter("SpinNum", normalTurntableCoinSpinTime));
        RefreshLayout();
    }

    void OnAdsSpinButtonClick()
    {
        if (!IsIdle)
            return;
        if (normalTurntableAdsSpinTime >= AdSpinsPerDay)
        {
            GameManager.UI.ShowWeakHint("Turntable.No more chances today");
            return;
        }

        // A running cooldown and a missing advert give the same hint.
        if (Clock.Now <= Data.GetDateTime(Key.TurntableNextAdsSpinReadyTime) || !GameManager.Ads.CheckRewardedAdIsLoaded())
        {
            GameManager.UI.ShowWeakHint("Common.Ad is still loading...", adsSpinButton.Node.WorldPosition);
            return;
        }

        GameManager.Firebase.RecordMessageByEvent("Ads_For_Spin");
        // Sent before the counter rises, so with none watched yet it reports 0, whereas SpinNum of
        // the first coin spin is 1.
        GameManager.Firebase.RecordMessageByEventWithParameter("AdNum_For_Spin", new Parameter("AdNum", normalTurntableAdsSpinTime));
        WatchAd(Placement);
    }

    void OnRewardAdEarned()
    {
        Data.SetInt(Key.NormalTurntableAdsSpinTime, ++normalTurntableAdsSpinTime);
        ShowSpinAnim(isCoinSpin: false);
        // The third advert starts no cooldown, since RefreshLayout then hides the advert button.
        // After the others, one watched at 12:00 makes the next ready at 12:05.
        if (normalTurntableAdsSpinTime < AdSpinsPerDay)
        {
            var ready = Clock.Now.AddMinutes(AdCooldownMinutes);
            Data.SetDateTime(Key.TurntableNextAdsSpinReadyTime, ready);
            StartAdCooldown(ready);
        }

        RefreshLayout();
        Data.SetDateTime(Key.TurntableShowWarningTime, Clock.Now.AddMinutes(AdCooldownMinutes));
        GameManager.Firebase.RecordMessageByEventWithParameter("Ad_For_Reward", new Parameter("ID", 4));
    }

    void OnFreeSpinButtonClick()
    {
        // ShowSpinAnim stands last because it starts the wheel; the tests before it must have
        // passed by then.
        if (!IsIdle || normalTurntableFreeSpinTime >= 0 || !ShowSpinAnim(isCoinSpin: false))
            return;
        Data.SetInt(Key.NormalTurntableFreeSpinTime, normalTurntableFreeSpinTime = 1);
        RefreshLayout();
    }

    void OnGiftButtonClick()
    {
        if (isPromptShown)
        {
            // A player who closes the prompt by hand does not get it unasked again until OnInit
            // works the flag out anew.
            closeRewardPrompt = true;
            HidePrompt();
            return;
        }

        ShowGiftPrompt();
    }

    void ShowGiftPrompt()
    {
        itemPromptBox.Init([.. UnpaidSpin.DailyGift.Select(gift => gift.Kind)], [.. UnpaidSpin.DailyGift.Select(gift => gift.Amount)]);
        itemPromptBox.ShowPromptBox(PromptBoxShowDirection.Up, giftButton.Node.WorldPosition);
        (isPromptShown, itemPromptTimer) = (true, GiftPromptSeconds);
    }

    void HidePrompt()
    {
        itemPromptBox.HidePromptBox();
        (isPromptShown, itemPromptTimer) = (false, 0);
    }

    void OnLuxuryEntranceBtnClick()
    {
        if (IsIdle)
            OpenLuxury(byButton: true);
    }

    /// <summary>
    /// Coming by the button counts as having found the way, so the guide is no longer needed. An
    /// automatic opening leaves that flag alone and unlocks the buttons that OnPresented may have
    /// locked.
    /// </summary>
    void OpenLuxury(bool byButton) => UIComponent.Instance.ShowUIForm("SpecialTurntable", UIGroups.Popup, _ =>
    {
        if (byButton)
            Data.SetBool(LuxuryGuideShown, true);
        else
            OnResume();
        UIComponent.Instance.ShowBlackBg(Popups.DimFade, true, 0);
    }, OnResume);

    void SetButtons(bool interactable)
    {
        foreach (var button in (DelayButton[])[coinSpinButton, adsSpinButton, closeButton, freeButton, giftButton, luxuryEntranceBtn])
            button.Interactable = interactable;
    }
}
