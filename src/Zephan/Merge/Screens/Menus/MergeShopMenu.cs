/*
 * Sells energy, packs and props of the day, with the purchase counts and drawn offers kept in
 * Setting rather than in fields. OnInit fills the sections through SpawnEnergy, SpawnPack and
 * SpawnSupply; a coin or advert purchase stores its new count and then shows its offer again.
 * Coins go through MergeCoins.TryPay before anything is granted, adverts through the ListenForAd
 * callback, and packs through the store's success callback. OnMidnight clears the counts and draws
 * new props while the shop is open.
 */
using Key = Zephan.Merge.MergeConstant.PlayerData;

namespace Zephan.Merge;

/// <summary>
/// The merge shop: energy for coins (five a day, dearer each time) or adverts (three a day, ten minutes apart), a pack
/// for real money, and six props of the day, each 10 % dearer after every purchase. All of it starts over each day.
/// </summary>
public sealed partial class MergeShopMenu : PopupMenuForm
{
    public const string FormName = "MergeShopMenu";

    const int DefaultCoinBuyPrice = 200, CoinPriceStep = 50, CoinBuyMaxTime = 5, AdsBuyMaxTime = 3, CoinEnergy = 100, AdEnergy = 50;
    const int SupplySlots = 6, AdCooldownMinutes = 10;
    const float PriceGrowth = 1.1f;
    const string Placement = "MergeEnergy";

    /// <summary>
    /// The order carries meaning: the index is added to the first product of the enum, index 0 is
    /// the offer for new buyers, and OnBuySuccess tells expensive packs by their index.
    /// </summary>
    static readonly (int Energy, int Coins, int Prop, int Count)[] Packs =
    [
        (100, 1300, 12005, 2), (100, 3000, 11007, 3), (100, 3200, 6007, 3), (100, 3300, 14007, 1), (100, 3500, 11010, 1),
        (200, 8100, 11011, 1), (200, 8200, 2008, 1), (200, 8300, 16006, 1), (300, 20000, 12010, 1),
    ];

    /// <summary>
    /// Has ten packs against nine above, so the same kind of pack can have a different index here.
    /// </summary>
    static readonly (int Energy, int Coins, int Prop, int Count)[] SeasonalPacks =
    [
        (100, 1300, 1000203, 2), (100, 3000, 1000402, 3), (100, 3200, 1000602, 2), (100, 3200, 1000802, 2), (100, 3300, 2000203, 2),
        (100, 3500, 3000203, 2), (200, 8100, 1000501, 1), (200, 8200, 2000401, 1), (200, 8300, 3000303, 2), (300, 20000, 3000305, 5),
    ];

    /// <summary>
    /// Set by SpawnPack and read by Product and OnBuySuccess, which ties the pack on show to the
    /// one charged for and granted.
    /// </summary>
    int m_PackIndex;

    static SettingComponent Setting => GameManager.Setting;

    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    static bool IsSeasonal => Data.MergeDataType == MergeDataType.Thanksgiving;

    public override string Name => FormName;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(m_CloseButton, OnClose);
        Listen(m_CoinBuyButton, OnCoinBuyButtonClick);
        Listen(m_AdsBuyButton, OnAdsBuyButtonClick);
        Listen(m_PackButton, OnPackButtonClick);
        Listen(m_RefreshButton, () => Popups.Open(nameof(MergeRefreshMenu)));
        ListenForAd(Placement, OnAdEnergyEarned);
        SpawnEnergy();
        SpawnPack();
        SpawnSupply();
        m_Clock.StartCountdown(Clock.Now.Date.AddDays(1));
        m_Clock.CountdownOver += OnMidnight;
        // Undoes the subscription above, so that a form opened again does not handle midnight
        // twice.
        AtReset(() => m_Clock.CountdownOver -= OnMidnight);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_Clock.OnUpdate(elapseSeconds, realElapseSeconds);
        m_PackClock.OnUpdate(elapseSeconds, realElapseSeconds);
        // The cooldown runs only after StartCooldown, while the two clocks above are started at
        // each opening.
        if (m_AdCooldown.IsStart)
            m_AdCooldown.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnClose() => Popups.Close(this);

    /// <summary>New props of the day, with their limits and prices as new.</summary>
    public void RefreshMergeShopProps()
    {
        // The slot number is part of the key. Both the drawn row and the remaining count must go:
        // without the first the old offer would return, without the second the new one would
        // inherit its count.
        for (var slot = 1; slot <= SupplySlots; slot++)
        {
            Setting.RemoveSetting(Key.MergeLimitedTimeSupply + slot);
            Setting.RemoveSetting(Key.MergeSupplyLimitTime + slot);
        }

        SpawnSupply();
    }

    public void ScrollToEnd() => m_Scroll.Offset = m_Scroll.MaxOffset;

    void OnMidnight(object? sender, CountdownOverEventArgs e)
    {
        foreach (var key in (string[])[Key.MergeEnergyCoinBuyTime, Key.MergeEnergyAdsBuyTime, Key.MergeAdsEnergyCooldownEndTime])
            Setting.RemoveSetting(key);
        RefreshMergeShopProps();
        SpawnEnergy();
        // Started again for the next midnight, so a shop left open also turns over on the
        // following day.
        m_Clock.StartCountdown(Clock.Now.Date.AddDays(1));
    }

    void SpawnEnergy()
    {
        var coinBuys = Setting.GetInt(Key.MergeEnergyCoinBuyTime);
        m_CoinBuyTimeText.Text = $"{CoinBuyMaxTime - coinBuys}/{CoinBuyMaxTime}";
        // The button disappears once the limit is reached, leaving the text at 0/5.
        m_CoinBuyButton.Node.Active = coinBuys < CoinBuyMaxTime;
        m_CoinBuyPriceText.Text = $"{CoinPrice(coinBuys)}";
        var adBuys = Setting.GetInt(Key.MergeEnergyAdsBuyTime);
        m_AdsBuyTimeText.Text = $"{AdsBuyMaxTime - adBuys}/{AdsBuyMaxTime}";
        m_AdsBuyButton.Node.Active = adBuys < AdsBuyMaxTime;
        // An end time that has passed counts as no cooldown. With no adverts left the cooldown is
        // not looked at, since the button is hidden.
        if (adBuys < AdsBuyMaxTime && Setting.GetDateTime(Key.MergeAdsEnergyCooldownEndTime, out var cooldown) && cooldown > Clock.Now)
            StartCooldown(cooldown);
        else
            SetAdsButton(true);
    }

    /// <summary>
    /// The five purchases of a day cost 200, 250, 300, 350 and 400 coins.
    /// </summary>
    static int CoinPrice(int coinBuys) => DefaultCoinBuyPrice + CoinPriceStep * coinBuys;

    void OnCoinBuyButtonClick()
    {
        var coinBuys = Setting.GetInt(Key.MergeEnergyCoinBuyTime);
        // The limit is tested first, so TryPay is not reached, and no coins are taken, once five
        // are bought.
        if (coinBuys >= CoinBuyMaxTime || !MergeCoins.TryPay(CoinPrice(coinBuys), this))
            return;

        Data.IncreaseEnergy(CoinEnergy);
        // Fired after the increase, so that a listener that reads the energy finds the new amount.
        GameManager.Event.Fire(this, EnergyNumChangeEventArgs.Create(CoinEnergy));
        Setting.SetInt(Key.MergeEnergyCoinBuyTime, coinBuys + 1);
        SpawnEnergy();
        ShowGainTip("mergeEnergy", CoinEnergy, m_CoinBuyButton.Node);
        GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_CoinForPower);
    }

    /// <summary>
    /// Only starts the advert; the energy comes in OnAdEnergyEarned.
    /// </summary>
    void OnAdsBuyButtonClick()
    {
        if (!GameManager.Ads.CheckRewardedAdIsLoaded())
            GameManager.UI.ShowWeakHint("Common.Ad is still loading...");
        else if (Setting.GetInt(Key.MergeEnergyAdsBuyTime) < AdsBuyMaxTime)
            WatchAd(Placement);
    }

    void OnAdEnergyEarned()
    {
        Data.IncreaseEnergy(AdEnergy);
        GameManager.Event.Fire(this, EnergyNumChangeEventArgs.Create(AdEnergy));
        var adBuys = Setting.GetInt(Key.MergeEnergyAdsBuyTime) + 1;
        Setting.SetInt(Key.MergeEnergyAdsBuyTime, adBuys);
        // The third advert sets no cooldown, as there is no fourth to wait for.
        if (adBuys < AdsBuyMaxTime)
            Setting.SetDateTime(Key.MergeAdsEnergyCooldownEndTime, Clock.Now.AddMinutes(AdCooldownMinutes));
        SpawnEnergy();
        ShowGainTip("mergeEnergy", AdEnergy, m_AdsBuyButton.Node);
        GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_AdsForPower);
    }

    /// <summary>
    /// SpawnEnergy comes here whenever the end still lies ahead, also after a coin purchase during
    /// the wait, so the timer is reset before it starts anew.
    /// </summary>
    void StartCooldown(DateTime end)
    {
        SetAdsButton(false);
        m_AdCooldown.OnReset();
        m_AdCooldown.CountdownOver += OnCooldownOver;
        m_AdCooldown.StartCountdown(end);
    }

    void OnCooldownOver(object? sender, CountdownOverEventArgs e)
    {
        // The handler serves one countdown; StartCooldown adds it again for the next.
        m_AdCooldown.CountdownOver -= OnCooldownOver;
        SetAdsButton(true);
    }

    /// <summary>
    /// The count and the cooldown text take turns: one shows while the button can be pressed, the
    /// other while it is dimmed.
    /// </summary>
    void SetAdsButton(bool active)
    {
        m_AdsBuyButton.Interactable = active;
        m_AdsBuyButton.Node.Alpha = active ? 1 : 0.6f;
        (m_AdsBuyTimeText.Node.Active, m_AdCooldownText.Active) = (active, !active);
    }

    /// <summary>The first pack for a player who never bought; then one of the others, the dearest ones after one was bought.</summary>
    void SpawnPack()
    {
        var packs = IsSeasonal ? SeasonalPacks : Packs;
        var isPurchased = GameManager.PlayerData.GetBool(Constant.PlayerData.IsPurchased);
        var hasExpensive = GameManager.PlayerData.GetBool(Constant.PlayerData.IsPurchasedExpensivePack);
        // The highest index that may be drawn. Of nine packs it is 8 after an expensive purchase
        // and 7 before, which holds the dearest pack back until then.
        var last = packs.Length - (hasExpensive ? 1 : 2);
        m_PackIndex = isPurchased ? Dice.Ornament.Range(1, last + 1) : 0;
        var pack = packs[m_PackIndex];
        m_PackEnergyText.Text = $"{pack.Energy}";
        m_PackCoinText.Text = $"{pack.Coins}";
        m_PackPropImage.Show(MergeTables.Prop(pack.Prop) is { } row ? Prop.Picture(row.AssetName) : null);
        m_PackPropText.Text = $"x{pack.Count}";
        var price = GameManager.Purchase.GetPrice(Product);
        m_PackPriceText.Text = price;
        // The pack's clock runs to the end of the merge event, not to midnight.
        m_PackClock.StartCountdown(GameManager.Merge.GetMergeEndTime(Data.MergeDataType));
    }

    /// <summary>
    /// Index 2 gives the product two after the first, so the enum's values must be consecutive and
    /// in the order of the pack tables.
    /// </summary>
    ProductNameType Product => IsSeasonal ? ProductNameType.ThanksgivingMergePack1 + m_PackIndex : ProductNameType.MergePack1 + m_PackIndex;

    void OnPackButtonClick() => GameManager.Purchase.BuyProduct(Product, OnBuySuccess);

    /// <summary>The store grants nothing for these packs: the shop does, and shows what came.</summary>
    void OnBuySuccess()
    {
        var index = m_PackIndex;
        var pack = (IsSeasonal ? SeasonalPacks : Packs)[index];
        Data.IncreaseEnergy(pack.Energy);
        GameManager.PlayerData.AddCoinNum(pack.Coins);
        // Props are queued one id at a time: a pack with a count of 3 adds the same id three
        // times.
        for (var i = 0; i < pack.Count; i++)
            Data.AddAdditionalPropIdLast(pack.Prop);
        OnClose();
        // These are the packs with 200 energy in each table. The one with 300 needs no mention,
        // because SpawnPack draws it only when this flag is already set.
        if (index is >= 5 and <= 7 && !IsSeasonal || index is >= 6 and <= 8 && IsSeasonal)
            GameManager.PlayerData.SetBool(Constant.PlayerData.IsPurchasedExpensivePack, true);
        FirebaseExtension.RecordCoinGet(GameManager.Firebase, "IAP_Buy", pack.Coins);
        MergeRewardPanel.Present(pack.Energy, pack.Coins, pack.Prop, pack.Count);
    }

    /// <summary>Each slot keeps the row drawn for it today; a slot whose category has no row stays empty.</summary>
    void SpawnSupply()
    {
        var rows = MergeTables.Current<DRMergeShopLimitedTimeSupply>();
        for (var slot = 1; slot <= SupplySlots; slot++)
        {
            var saved = Setting.GetInt(Key.MergeLimitedTimeSupply + slot);
            var row = saved != 0 ? rows.GetDataRow(saved) : null;
            // A stored id that the current table lacks is logged, then replaced by a new draw
            // below.
            if (saved != 0 && row is null)
                Log.Warning("Merge shop offer {0} has no data row", saved);
            if (row is null)
            {
                // A slot draws only from the category with its own number, so slot 3 offers rows
                // of category 3.
                var category = rows.Where(offer => offer.Category == slot).ToList();
                row = category.Count == 0 ? null : Dice.Ornament.Pick(category);
                // Stored at once, so that opening the shop again shows the same offer.
                if (row is not null)
                    Setting.SetInt(Key.MergeLimitedTimeSupply + slot, row.Id);
            }

            ShowSupply(slot, row);
        }
    }

    void ShowSupply(int slot, DRMergeShopLimitedTimeSupply? row)
    {
        var cell = m_SupplyCells[slot - 1];
        // A row whose prop is not in the prop table hides the cell too, so the lookup further down
        // can rely on finding it.
        cell.Node.Active = row is not null && MergeTables.Prop(row.Id) is not null;
        if (!cell.Node.Active || row is null)
            return;

        // With nothing stored yet, the full limit of the row is what is left.
        var left = Setting.GetInt(Key.MergeSupplyLimitTime + slot, row.LimitTime);
        // The limit minus what is left gives the number bought: with a limit of 5 and 3 left, two
        // were bought, and a base price of 100 has become 121.
        var price = SupplyPrice(row.Price, row.LimitTime - left);
        cell.Show(Prop.Picture(MergeTables.Prop(row.Id)!.AssetName), $"{left}/{row.LimitTime}", price, left > 0);
        cell.Buy.SetListener(() => BuySupply(slot, row));
        cell.Info.SetListener(() => Popups.Open(nameof(MergeRouteMenu), userData: row.Id));
    }

    /// <summary>Ten per cent dearer for every one bought today, in single precision and cut to whole coins.</summary>
    public static int SupplyPrice(int basePrice, int bought) => (int)(basePrice * MathF.Pow(PriceGrowth, bought));

    void BuySupply(int slot, DRMergeShopLimitedTimeSupply row)
    {
        // Read again at the press, since the listener keeps only the slot and the row; the price
        // then follows from the same count as the one on show.
        var left = Setting.GetInt(Key.MergeSupplyLimitTime + slot, row.LimitTime);
        if (left < 1 || !MergeCoins.TryPay(SupplyPrice(row.Price, row.LimitTime - left), this))
            return;

        Data.AddAdditionalPropIdLast(row.Id);
        GameManager.Event.Fire(this, AdditionalPropAddEventArgs.Create(true, "Shop"));
        Setting.SetInt(Key.MergeSupplyLimitTime + slot, left - 1);
        // Runs after the new count is stored, because it reads the count to show the next price
        // and to switch the button off at 0.
        ShowSupply(slot, row);
        ShowGainTip(Prop.Picture(MergeTables.Prop(row.Id)!.AssetName), 1, m_SupplyCells[slot - 1].Node);
        GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_ShopBuy, new Parameter("PropID", row.Id));
    }

    /// <summary>What was bought rises from the button and fades.</summary>
    void ShowGainTip(string picture, int num, Node from)
    {
        var tip = Ui.Row(4, Ui.Icon(picture, 80), num > 1 ? Kit.Number($"x{num}", out _, 40) : null);
        // Added to the form and not to the button, which may just have been hidden by the last
        // purchase.
        Node.Add(tip);
        tip.WorldPosition = from.WorldPosition;
        tip.Scale = Vector2.Zero;
        // Grows for 0.2 s, then rises 120 for 1 s. The fade is inserted at 0.8 s and lasts 0.4 s,
        // so it ends with the rise at 1.2 s, and only then is the tip destroyed.
        new Sequence().Append(tip.ScaleTo(1, 0.2f)).Append(tip.MoveBy(new Vector2(0, 120), 1).Eased(Ease.InSine))
            .Insert(0.8f, tip.FadeTo(0, 0.4f)).For(tip).Then(() => tip.Destroy());
    }
}
