/*
 * Builds the shop's scrolling column of three sections: the pack, the energy offers and the props
 * of the day. Build creates the controls and stores them in fields; the Spawn methods fill in
 * prices, counts and pictures, so they can run only after it. The form's OnUpdate drives the
 * timers made here.
 */
namespace Zephan.Merge;

partial class MergeShopMenu
{
    const float ViewHeight = 1180;

    DelayButton m_CloseButton = null!, m_CoinBuyButton = null!, m_AdsBuyButton = null!, m_PackButton = null!, m_RefreshButton = null!;
    Label m_CoinBuyTimeText = null!, m_CoinBuyPriceText = null!, m_AdsBuyTimeText = null!;
    Label m_PackEnergyText = null!, m_PackCoinText = null!, m_PackPropText = null!, m_PackPriceText = null!;
    Sprite m_PackPropImage = null!;
    Node m_AdCooldownText = null!;
    /// <summary>
    /// Counts down to the next advert; m_Clock runs to midnight and m_PackClock to the end of the
    /// event.
    /// </summary>
    CountdownTimer m_AdCooldown = null!;
    ClockBar m_Clock = null!, m_PackClock = null!;
    ScrollView m_Scroll = null!;
    /// <summary>
    /// Slots are numbered from 1 elsewhere, so slot n has its cell at n - 1.
    /// </summary>
    readonly MergeSupplyCell[] m_SupplyCells = new MergeSupplyCell[SupplySlots];

    protected override Node Build()
    {
        var energy = Kit.Card(
            Kit.Heading("Merge.EnergySection", 44, MaterialPresetName.Title_Blue, 700),
            Ui.Row(30,
                EnergyOffer(CoinEnergy, Kit.PriceButton(null, out m_CoinBuyButton, out m_CoinBuyPriceText, 320, 120).Named("EnergyByCoins"),
                    out m_CoinBuyTimeText, null),
                EnergyOffer(AdEnergy, Kit.AdButton("Merge.Free", out m_AdsBuyButton, 320, 120).Named("EnergyByAd"), out m_AdsBuyTimeText,
                    Kit.Plain("", out var cooldownText, 32).Hidden().As(out m_AdCooldownText))));
        // The timer is attached to the hidden text that it writes to; SetAdsButton shows that text
        // during the cooldown.
        m_AdCooldown = m_AdCooldownText.Attach(new CountdownTimer { TimeText = cooldownText, RefreshInterval = 1 });

        // Energy and coins have fixed icons, but the prop changes with the pack, so its picture is
        // kept in a field for SpawnPack.
        var pack = Kit.Panel("card_gold", new Insets(30, 24),
            Kit.Heading("Merge.PackSection", 44, MaterialPresetName.Title_Blue, 700),
            Ui.Row(30,
                Goods("mergeEnergy", out m_PackEnergyText),
                Goods("Coin", out m_PackCoinText),
                Ui.Column(4, Ui.Icon(null, 110, out m_PackPropImage), Kit.Number("", out m_PackPropText, 36))),
            Ui.Row(20,
                Kit.Countdown(out m_PackClock, 260, 64),
                Kit.Button(Tone.Green, out m_PackButton, Kit.Number("", out m_PackPriceText, 48, Tone.Green.Preset), 300, 120).Named("BuyPack")));

        List<Node> cells = [];
        for (var i = 0; i < SupplySlots; i++)
            cells.Add(Ui.View(out m_SupplyCells[i]).Named($"Supply{i + 1}"));
        // Six slots in three columns make two rows.
        var supply = Kit.Card(
            Kit.Heading("Merge.SupplySection", 44, MaterialPresetName.Title_Blue, 700),
            Ui.Row(20, Kit.Countdown(out m_Clock, 260, 64), Kit.Button("Merge.Refresh", Tone.Amber, out m_RefreshButton, 280, 100)),
            Ui.Grid(3, new Vector2(16, 16), [.. cells]));

        // The order matters to ScrollToEnd: the last section, the props of the day, is what it
        // brings into view.
        var column = Ui.Column(24, pack, energy, supply).Named("Sections");
        return Kit.Popup("Merge.Shop", out m_CloseButton, Ui.Scroll(column, out m_Scroll).Sized(Kit.PageWidth, ViewHeight)).WithFox(FoxClip.Cheer);

        static Node Goods(string icon, out Label amount) => Ui.Column(4, Ui.Icon(icon, 110), Kit.Number("", out amount, 36));

        // The extra node stands between the count and the button; only the advert offer has one,
        // for its cooldown text.
        static Node EnergyOffer(int amount, Node button, out Label count, Node? extra) =>
            Ui.Column(8, Ui.Row(6, Ui.Icon("mergeEnergy", 90), Kit.Number($"x{amount}", out _, 40)), Kit.Plain("", out count, 34), extra, button);
    }
}
