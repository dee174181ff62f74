/*
 * Runs a purchase from the tapped prop to its use in the level. Build makes a card for each pack
 * size, OnInit picks the offer and binds each card's button to its price, and OnBuyButtonClick
 * takes the coins, adds the props, arms them and reports the sale. The coin bar is started and
 * reset along with the menu, and also as the menu is covered and revealed.
 */
namespace Zephan.LevelUI;

/// <summary>Sells packs of one prop in the middle of a level, and arms what was bought.</summary>
public sealed class SkillPropShopMenuManager : LevelMenu
{
    /// <summary>
    /// Matched by position with the Prices in Offers, so both must keep the same order and length.
    /// The single comes last, because OnInit takes the last price as that of one prop.
    /// </summary>
    static readonly int[] PackSizes = [5, 3, 1];

    static readonly Dictionary<SkillPropType, (int[] Prices, string Source, TotalItemType Item)> Offers = new()
    {
        [SkillPropType.Transverse_Elimination] = ([4500, 3600, 1500], "PropBuy_Glove", TotalItemType.Transverse_Elimination),
        [SkillPropType.Bomb] = ([2100, 1700, 700], "PropBuy_Bomb", TotalItemType.Bomb),
        [SkillPropType.Wild_Card] = ([2500, 1900, 800], "PropBuy_Wild", TotalItemType.Wild_Card),
        [SkillPropType.Straight_Punch] = ([3000, 2400, 1000], "PropBuy_Cannon", TotalItemType.Straight_Punch),
    };

    SkillPropShopItemArea[] itemAreas = null!;
    TextLocalize propDescriptionLocalize = null!;
    CoinBar coinBar = null!;

    /// <summary>The prop whose button was tapped last.</summary>
    public static SkillPropType ClickedType =>
        GameManager.DataNode.GetData("ClickSkillPropType", SkillPropType.Transverse_Elimination);

    public SkillPropType Type { get; private set; } = SkillPropType.Transverse_Elimination;

    public override void OnInit(object? userData = null)
    {
        // A prop without an offer leaves Type as it was, so the lookup below cannot miss.
        if (Offers.ContainsKey(ClickedType))
            Type = ClickedType;
        var prices = Offers[Type].Prices;
        foreach (var (area, price) in itemAreas.Zip(prices))
        {
            area.OnInit(Type, price, singlePrice: prices[^1]);
            Bind(area.buyButton, () => OnBuyButtonClick(area, price));
        }

        propDescriptionLocalize.SetTerm(SkillProps.Description(Type));
        coinBar.OnInit();
        base.OnInit(userData);
    }

    public override void OnCover()
    {
        base.OnCover();
        coinBar.OnReset();
    }

    public override void OnReveal()
    {
        // A reveal may come while the menu is not initialised, and the coin bar then stays reset.
        if (isInit)
            coinBar.OnInit();
        base.OnReveal();
    }

    public override void OnReset()
    {
        coinBar.OnReset();
        base.OnReset();
    }

    protected override Node Build()
    {
        // Made before the popup, which takes in their nodes.
        itemAreas = [.. PackSizes.Select(size => Create(new SkillPropShopItemArea(size)))];
        return Kit.Popup(out frame, "Prop.Get Props",
                [Kit.Heading("", out propDescriptionLocalize, 48), .. itemAreas.Select(area => area.Node.Named($"Pack{area.SkillNum}"))])
            .With(Ui.View(out coinBar).Pinned(Anchor.TopLeft, 220, GameTopPanelManager.TitleLine));
    }

    void OnBuyButtonClick(SkillPropShopItemArea area, int price)
    {
        // Nothing is given or recorded unless the payment succeeds.
        if (!Popups.TryPay(price, area.buyButton))
            return;

        GameManager.PlayerData.ChangeSkillPropNum(Type, area.SkillNum);
        Hud.SkillPanel?.SetSkillProp(Type);
        Close();
        LevelPlay.Record(Constant.AnalyticsEvent.Prop_Buy,
            new("PropName", $"{Type}"), new(LevelPlay.LevelNum, GameManager.Level.LevelName));
        GameManager.Firebase.RecordCoinSpend(Offers[Type].Source, price);
        GameManager.Firebase.RecordLevelToolsGet("Coin", Offers[Type].Item, area.SkillNum);
    }
}
