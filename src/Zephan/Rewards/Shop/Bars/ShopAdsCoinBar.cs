/*
 * Offers the day's coin adverts through AdCoins, without a product or a price. A click asks for an
 * advert; the event at its end pays the coins, redraws the bar and, after the last one, leads to a
 * random gift. The bar listens to events from OnInit until OnReset, so the two calls must be
 * paired. SetAdsButtonStatus derives the whole look from AdCoins and runs after each change: an
 * advert loaded, an advert ended or a pause over.
 */
namespace Zephan.Rewards;

/// <summary>Pays coins for an advert, and a gift for the last advert of the day.</summary>
public sealed class ShopAdsCoinBar : ShopBar
{
    const string AdReward = "DailyCoins";
    const int GiftMinutes = 30;
    const float GiftBeat = 0.17f;

    static readonly ItemData[] Gifts =
    [
        new(TotalItemType.InfiniteBoost1, GiftMinutes), new(TotalItemType.InfiniteBoost2, GiftMinutes),
        new(TotalItemType.InfiniteBoost3, GiftMinutes), new(TotalItemType.Bomb, 1), new(TotalItemType.Straight_Punch, 1),
        new(TotalItemType.Transverse_Elimination, 1), new(TotalItemType.Wild_Card, 1), new(TotalItemType.TurnbackProp, 1),
    ];

    CountdownTimer countdownTimer = null!;
    SimpleSlider slider = null!;
    Node buyText = null!, loadingText = null!, warningSign = null!, gift = null!, glowEffect = null!;
    /// <summary>
    /// Whether the two event handlers are subscribed at present; only SetListening changes it.
    /// </summary>
    bool isListening;

    // Both copies of the shop hear the end of an advert, and only the one that asked for it may pay.
    bool awaitsAdvert;

    /// <summary>
    /// Leaves out the base method, which would name the bar after a product and put that product's
    /// price on the button.
    /// </summary>
    public override void OnInit(ShopPackageData shopPackageData)
    {
        SetListening(true);
        glowEffect.Active = false;
        SetAdsButtonStatus();
    }

    public override void OnReset()
    {
        SetListening(false);
        countdownTimer.OnReset();
    }

    protected override void OnFrame() => countdownTimer.OnUpdate(Time.Delta, Time.Step);

    protected override void OnBuyButtonClick()
    {
        // The advert is requested only when AdCoins is ready, and the flag stays false if it could
        // not be shown. Either refusal ends in the hint.
        awaitsAdvert = AdCoins.AreReady && GameManager.Ads.ShowRewardedAd(AdReward);
        if (!awaitsAdvert)
            GameManager.UI.ShowWeakHint("Common.Ad is still loading...", Node.WorldPosition);
    }

    protected override Node BuildCard()
    {
        // Three faces share the button, and SetAdsButtonStatus shows one at a time: the free
        // label, the loading text or the time left.
        var face = Ui.Group(
            Ui.Row(10, Ui.Icon("icon_video", 72), Kit.Heading("Common.Free", 52, Tone.Amber.Preset).Sized(176, 76)).As(out buyText),
            Kit.Heading("Shop.Loading", 44, Tone.Grey.Preset).Sized(270, 76).As(out loadingText),
            Kit.Number("", out var timeText, 54, Tone.Grey.Preset));
        return Ui.Picture("card_blue").Sized(Width, 230).With(
            Kit.Glow(260, Color.White).At(-395, 14),
            Ui.Icon("Coin1_275x271", 170).At(-395, 20),
            Kit.Number($"+{AdCoins.Pay}", out _, 56, MaterialPresetName.Shop_Brown).At(-395, -58),
            Kit.Text("Shop.Free daily coins", 44).Sized(410, 70).At(-80, 52),
            Kit.Bar(out slider, 350, 72).At(-110, -34),
            RewardEffects.Halo(280).At(74, -28).As(out glowEffect),
            Ui.Icon("icon_gift", 116).At(74, -28).As(out gift),
            Kit.Button(Tone.Amber, out buyButton, face, 330, 124).Named("Watch").At(315, 0)
                .With(Ui.Icon("icon_warning", 60).Pinned(Anchor.TopRight, -16, -8).Breathing().As(out warningSign)))
            .Having(countdownTimer = new CountdownTimer { TimeText = timeText });
    }

    /// <summary>
    /// Subscribes or unsubscribes both handlers together. A repeated call with the same value does
    /// nothing, so initialising twice does not make one advert pay twice.
    /// </summary>
    void SetListening(bool listens)
    {
        if (listens == isListening)
            return;

        isListening = listens;
        Action<int, EventHandler<GameEventArgs>> change = listens ? GameManager.Event.Subscribe : GameManager.Event.Unsubscribe;
        change(RewardAdLoadCompleteEventArgs.EventId, OnStatusChanged);
        change(RewardAdEarnedRewardEventArgs.EventId, OnRewardAdEarned);
    }

    void OnStatusChanged(object? sender, object e) => SetAdsButtonStatus();

    /// <summary>
    /// With adverts left, the button shows the free label when ready, the countdown in a pause, and
    /// the loading text otherwise. With none left it shows the free label, grey and disabled. While
    /// adverts are left it stays clickable even when grey, so that a click can explain itself with
    /// the hint.
    /// </summary>
    void SetAdsButtonStatus()
    {
        var (areLeft, isReady) = (AdCoins.AreLeft, AdCoins.AreReady);
        var isPausing = areLeft && AdCoins.IsPausing;
        (slider.TotalNum, slider.CurrentNum) = (AdCoins.MaxDailyCoinTime, Math.Min(AdCoins.WatchedToday, AdCoins.MaxDailyCoinTime));
        (buyButton.Interactable, buyButton.Body!.Grey, warningSign.Active) = (areLeft, !isReady, isReady);
        buyText.Active = isReady || !areLeft;
        loadingText.Active = !buyText.Active && !isPausing;
        countdownTimer.TimeText!.Node.Active = isPausing;
        // Stops the countdown of an earlier refresh before a new one may start.
        countdownTimer.OnReset();
        if (!isPausing)
            return;

        // The end of the pause runs this method again, which then shows the free label or the
        // loading text.
        countdownTimer.CountdownOver += OnStatusChanged;
        countdownTimer.StartCountdown(AdCoins.PauseEnd);
    }

    void OnRewardAdEarned(object? sender, GameEventArgs e)
    {
        // Other rewarded adverts raise the same event; the user data picks out those that this
        // kind of bar asked for.
        if (e is not RewardAdEarnedRewardEventArgs { UserData: AdReward } ended)
            return;

        if (awaitsAdvert && ended.EarnedReward)
        {
            AdCoins.Earn();
            // Must follow Earn, as AreLeft reads the new count: after the fourth advert no
            // callback is passed, after the fifth the gift follows once the coins are collected.
            RewardManager.Instance.ShowNeedGetRewards(onGetRewardComplete: AdCoins.AreLeft ? null : GetRandomGift);
            MapTopPanelManager.Open?.coinBarWarner.CheckShowWarningSign();
        }

        // Cleared even when the advert earned nothing, so that a later advert of the other copy is
        // not paid here as well.
        awaitsAdvert = false;
        SetAdsButtonStatus();
    }

    /// <summary>
    /// Queues the gift at once but presents it only after the picture has pulsed for three beats,
    /// about half a second.
    /// </summary>
    void GetRandomGift()
    {
        var (type, num) = Dice.Rules.Pick(Gifts);
        RewardManager.Instance.AddNeedGetReward(type, num);
        GameManager.Firebase.RecordLevelToolsGet("AdForCoinGift", type, num);
        glowEffect.Active = true;
        new Sequence()
            .Append(gift.ScaleTo(1.1f, GiftBeat))
            .Append(gift.ScaleTo(0.95f, GiftBeat))
            .Append(gift.ScaleTo(1, GiftBeat))
            .For(gift)
            .Then(() => RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.ChestRewardPanel, onGetRewardComplete: RestartPopupShop));
    }

    /// <summary>
    /// Builds the popup's list anew, which drops this bar because no adverts are left. Does nothing
    /// when the top popup is not the shop.
    /// </summary>
    static void RestartPopupShop()
    {
        ShopMenuManager.AsPopup?.OnReset();
        ShopMenuManager.AsPopup?.OnInit();
    }
}
