/*
 * Sells event energy by two routes whose daily counts live in saved settings, so that closing the
 * shop does not reset them. OnSpawn rebuilds the labels, the buttons, the price and a running
 * cooldown from those settings. A coin purchase is settled in its click handler, while an advert
 * goes out through the menu and comes back to OnAdEnergyEarned. Two timers run side by side: the
 * inherited clock bar counts to midnight, when the settings are cleared and the section is spawned
 * afresh, and m_CountdownTimer spaces the adverts.
 */
using Key = Zephan.Merge.MergeConstant.PlayerData;

namespace Zephan.Merge;

/// <summary>Energy for coins, five a day and 50 dearer each time, or for adverts, three a day and ten minutes apart.</summary>
public sealed class MergeShopEnergyUnit : MergeShopUnit
{
    public const string Placement = "MergeEnergy";

    /// <summary>
    /// The five coin purchases of a day cost 200, 250, 300, 350 and 400, each bringing 100 energy.
    /// </summary>
    const int DefaultCoinBuyPrice = 200, CoinPriceStep = 50, CoinBuyMaxTime = 5, AdsBuyMaxTime = 3, CoinEnergy = 100, AdEnergy = 50;
    const int AdCooldownMinutes = 10;
    const float ButtonWidth = 320, ButtonHeight = 120;

    Node m_LeftImage = null!, m_RightImage = null!, m_AdCooldownText = null!;
    DelayButton m_CoinBuyButton = null!, m_AdsBuyButton = null!;
    Label m_CoinBuyTimeText = null!, m_CoinBuyPriceText = null!, m_AdsBuyTimeText = null!;
    CountdownTimer m_CountdownTimer = null!;
    int m_CurCoinBuyPrice = DefaultCoinBuyPrice;

    public override void OnSpawn(MergeShopMenu menu)
    {
        base.OnSpawn(menu);
        m_CoinBuyButton.SetListener(OnCoinBuyButtonClick);
        m_AdsBuyButton.SetListener(OnAdsBuyButtonClick);

        var coinBuys = Setting.GetInt(Key.MergeEnergyCoinBuyTime);
        m_CoinBuyTimeText.Text = $"{CoinBuyMaxTime - coinBuys}/{CoinBuyMaxTime}";
        m_CoinBuyButton.Node.Active = coinBuys < CoinBuyMaxTime;
        // Worked out from the saved count, so a reopened shop goes on where it stopped: after two
        // purchases the price is 200 + 50 * 2 = 300 and the label reads 3/5.
        m_CurCoinBuyPrice = DefaultCoinBuyPrice + CoinPriceStep * coinBuys;
        m_CoinBuyPriceText.Text = $"{m_CurCoinBuyPrice}";

        var adBuys = Setting.GetInt(Key.MergeEnergyAdsBuyTime);
        m_AdsBuyTimeText.Text = $"{AdsBuyMaxTime - adBuys}/{AdsBuyMaxTime}";
        m_AdsBuyButton.Node.Active = adBuys < AdsBuyMaxTime;
        // A cooldown still ahead of the clock is picked up again; otherwise the button is set
        // ready. That also covers a day with no adverts left, where the button is hidden but the
        // text must show 0/3 and not a countdown.
        if (adBuys < AdsBuyMaxTime && Setting.GetDateTime(Key.MergeAdsEnergyCooldownEndTime, out var cooldown) && cooldown > Clock.Now)
            StartCooldown(cooldown);
        else
            SetAdsButton(true);

        CountToMidnight(() =>
        {
            // The keys go before OnSpawn reads them again, or the new day would open with
            // yesterday's counts and cooldown.
            foreach (var key in (string[])[Key.MergeEnergyCoinBuyTime, Key.MergeEnergyAdsBuyTime, Key.MergeAdsEnergyCooldownEndTime])
                Setting.RemoveSetting(key);
            OnUnspawn();
            OnSpawn(m_Menu);
        });
    }

    public override void OnUnspawn()
    {
        m_CoinBuyButton.SetListener(null);
        m_AdsBuyButton.SetListener(null);
        m_CountdownTimer.CountdownOver -= OnCooldownOver;
        m_CountdownTimer.OnReset();
        base.OnUnspawn();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The base drives only the clock bar, so the advert timer is moved on here while it runs.
        if (m_CountdownTimer.IsStart)
            m_CountdownTimer.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>An advert of the shop's placement was watched to its end.</summary>
    public void OnAdEnergyEarned()
    {
        Data.IncreaseEnergy(AdEnergy);
        GameManager.Event.Fire(this, EnergyNumChangeEventArgs.Create(AdEnergy));
        var adBuys = Setting.GetInt(Key.MergeEnergyAdsBuyTime) + 1;
        Setting.SetInt(Key.MergeEnergyAdsBuyTime, adBuys);
        m_AdsBuyTimeText.Text = $"{AdsBuyMaxTime - adBuys}/{AdsBuyMaxTime}";
        m_AdsBuyButton.Node.Active = adBuys < AdsBuyMaxTime;
        // The third advert starts no cooldown, as its button is gone until midnight.
        if (adBuys < AdsBuyMaxTime)
        {
            var end = Clock.Now.AddMinutes(AdCooldownMinutes);
            Setting.SetDateTime(Key.MergeAdsEnergyCooldownEndTime, end);
            StartCooldown(end);
        }

        ShowMergePropGetTip(Node, 0, AdEnergy, true, m_RightImage.WorldPosition, 0);
        GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_AdsForPower);
    }

    void OnCoinBuyButtonClick()
    {
        var coinBuys = Setting.GetInt(Key.MergeEnergyCoinBuyTime);
        // TryPay stands last because it takes the payment: at the daily limit the check ends
        // before reaching it.
        if (coinBuys >= CoinBuyMaxTime || !MergeCoins.TryPay(m_CurCoinBuyPrice, this))
            return;

        Data.IncreaseEnergy(CoinEnergy);
        GameManager.Event.Fire(this, EnergyNumChangeEventArgs.Create(CoinEnergy));
        Setting.SetInt(Key.MergeEnergyCoinBuyTime, ++coinBuys);
        m_CoinBuyTimeText.Text = $"{CoinBuyMaxTime - coinBuys}/{CoinBuyMaxTime}";
        m_CoinBuyButton.Node.Active = coinBuys < CoinBuyMaxTime;
        // Keeps step with the formula in OnSpawn: after the first purchase both give 250.
        m_CurCoinBuyPrice += CoinPriceStep;
        m_CoinBuyPriceText.Text = $"{m_CurCoinBuyPrice}";
        ShowMergePropGetTip(Node, 0, CoinEnergy, true, m_LeftImage.WorldPosition, 0);
        GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_CoinForPower);
    }

    /// <summary>
    /// The click grants nothing: the menu registered OnAdEnergyEarned under Placement, and the
    /// energy and the count change there.
    /// </summary>
    void OnAdsBuyButtonClick()
    {
        if (!GameManager.Ads.CheckRewardedAdIsLoaded())
            GameManager.UI.ShowWeakHint("Common.Ad is still loading...");
        else if (Setting.GetInt(Key.MergeEnergyAdsBuyTime) < AdsBuyMaxTime)
            m_Menu.WatchShopAd(Placement);
    }

    void StartCooldown(DateTime end)
    {
        SetAdsButton(false);
        m_CountdownTimer.OnReset();
        // Removed before it is added, so that a repeated start leaves the handler attached once.
        m_CountdownTimer.CountdownOver -= OnCooldownOver;
        m_CountdownTimer.CountdownOver += OnCooldownOver;
        m_CountdownTimer.StartCountdown(end);
    }

    void OnCooldownOver(object? sender, CountdownOverEventArgs e)
    {
        m_CountdownTimer.CountdownOver -= OnCooldownOver;
        SetAdsButton(true);
    }

    /// <summary>A waiting advert button is greyed, and shows its countdown in place of what is left today.</summary>
    void SetAdsButton(bool active)
    {
        m_AdsBuyButton.Interactable = active;
        m_AdsBuyButton.Node.Alpha = active ? 1 : 0.6f;
        (m_AdsBuyTimeText.Node.Active, m_AdCooldownText.Active) = (active, !active);
    }

    protected override Node Build()
    {
        var card = Kit.Card(
            Kit.Heading("Merge.EnergySection", 44, MaterialPresetName.Title_Blue, 700),
            Kit.Countdown(out m_ClockBar, 260, 64),
            Ui.Row(30,
                Offer(CoinEnergy, out m_LeftImage, Kit.PriceButton(null, out m_CoinBuyButton, out m_CoinBuyPriceText, ButtonWidth, ButtonHeight)
                    .Named("EnergyByCoins"), out m_CoinBuyTimeText, null),
                Offer(AdEnergy, out m_RightImage, Kit.AdButton("Merge.Free", out m_AdsBuyButton, ButtonWidth, ButtonHeight).Named("EnergyByAd"),
                    out m_AdsBuyTimeText, Kit.Plain("", out var cooldownText, 32).Hidden().As(out m_AdCooldownText))));
        // The timer writes its remaining time into the text that SetAdsButton shows while the
        // button is greyed.
        m_CountdownTimer = m_AdCooldownText.Attach(new CountdownTimer { TimeText = cooldownText, RefreshInterval = 1 });
        return card.Named(nameof(MergeShopEnergyUnit));

        // A button used up for the day goes, but its place stays, so that the two offers keep standing side by side.
        static Node Offer(int amount, out Node icon, Node button, out Label count, Node? extra) =>
            Ui.Column(8, Ui.Row(6, Ui.Icon("mergeEnergy", 90).As(out icon), Kit.Number($"x{amount}", out _, 40)), Kit.Plain("", out count, 34), extra,
                Ui.Group(button).Sized(ButtonWidth, ButtonHeight));
    }
}
