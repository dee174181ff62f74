/*
 * Offers one pack at a time, drawn in OnSpawn, and hands out its contents once the store reports
 * success. The drawn row is kept in m_PackIndex, which ties together the cells, the price shown,
 * the product bought and the goods granted. A purchase runs from OnButtonClick through the store
 * to OnBuySuccess, which grants the goods, closes the shop and presents the reward. The seasonal
 * subclass swaps the tables, the products and the range that counts as expensive, and inherits the
 * rest.
 */
namespace Zephan.Merge;

/// <summary>
/// The pack for real money of the standing event: energy, coins and a prop. A player who never bought is offered the
/// first; the others are drawn, the dearest ones only after one of them was bought.
/// </summary>
public class MergeShopIAPUnit : MergeShopUnit
{
    /// <summary>
    /// Row i of the four arrays is one pack, and i is also the offset of its product, so they must
    /// keep the same length and order.
    /// </summary>
    protected int[] m_EnergyArray = [100, 100, 100, 100, 100, 200, 200, 200, 300];
    protected int[] m_CoinArray = [1300, 3000, 3200, 3300, 3500, 8100, 8200, 8300, 20000];
    protected int[] m_PropArray = [12005, 11007, 6007, 14007, 11010, 11011, 2008, 16006, 12010];
    protected int[] m_PropNumArray = [2, 3, 3, 1, 1, 1, 1, 1, 1];
    protected int m_PackIndex;

    Label m_PriceText = null!;

    /// <summary>The product of the pack at that index.</summary>
    protected virtual ProductNameType ProductAt(int index) => ProductNameType.MergePack1 + index;

    /// <summary>The packs whose purchase opens the dearest ones.</summary>
    protected virtual bool IsExpensive(int index) => index is >= 5 and <= 7;

    public override void OnSpawn(MergeShopMenu menu)
    {
        base.OnSpawn(menu);
        var isPurchased = GameManager.PlayerData.GetBool(Constant.PlayerData.IsPurchased);
        var hasExpensive = GameManager.PlayerData.GetBool(Constant.PlayerData.IsPurchasedExpensivePack);
        // Holds back the last row alone: of nine packs, 1 to 7 are drawn at first and 1 to 8 once
        // the flag is set. Range gets one past the last, as an upper end that is not drawn.
        var last = m_EnergyArray.Length - (hasExpensive ? 1 : 2);
        m_PackIndex = isPurchased ? Dice.Ornament.Range(1, last + 1) : 0;

        // Index 0 makes these cells display only; energy and coins name their picture, while the
        // prop's is looked up from its id.
        m_MergeShopItemUnits[0].OnSpawn(0, 0, 0, MergeItemType.Item, 0, $"{m_EnergyArray[m_PackIndex]}", "mergeEnergy");
        m_MergeShopItemUnits[1].OnSpawn(0, 0, 0, MergeItemType.Item, 0, $"{m_CoinArray[m_PackIndex]}", "Coin");
        m_MergeShopItemUnits[2].OnSpawn(m_PropArray[m_PackIndex], 0, 0, MergeItemType.Prop, 0, $"x{m_PropNumArray[m_PackIndex]}");
        m_Button!.Node.Active = true;
        // Without a price from the store the label keeps its text.
        if (GameManager.Purchase.GetPrice(ProductAt(m_PackIndex)) is { Length: > 0 } price)
            m_PriceText.Text = price;
        m_ClockBar.StartCountdown(GameManager.Merge.GetMergeEndTime(Data.MergeDataType));
    }

    public override void OnUnspawn()
    {
        m_MergeShopItemUnits.ForEach(static slot => slot.OnUnspawn());
        base.OnUnspawn();
    }

    public override void OnButtonClick() => GameManager.Purchase.BuyProduct(ProductAt(m_PackIndex), OnBuySuccess);

    /// <summary>The store grants nothing for these packs: the shop does, and shows what came.</summary>
    void OnBuySuccess()
    {
        // Taken once, because the menu is closed before the index is last used.
        var index = m_PackIndex;
        var (energy, coins, prop, count) = (m_EnergyArray[index], m_CoinArray[index], m_PropArray[index], m_PropNumArray[index]);
        Data.IncreaseEnergy(energy);
        GameManager.PlayerData.AddCoinNum(coins);
        // One id goes in per call, so three copies of prop 11007 take three calls.
        for (var i = 0; i < count; i++)
            Data.AddAdditionalPropIdLast(prop);
        m_Menu.OnClose();
        if (IsExpensive(index))
            GameManager.PlayerData.SetBool(Constant.PlayerData.IsPurchasedExpensivePack, true);
        FirebaseExtension.RecordCoinGet(GameManager.Firebase, "IAP_Buy", coins);
        MergeRewardPanel.Present(energy, coins, prop, count);
    }

    protected override Node Build()
    {
        for (var i = 0; i < 3; i++)
            m_MergeShopItemUnits.Add(Component.Create<MergeShopItemSlot>());
        var card = Kit.Panel("card_gold", new Insets(30, 24),
                Kit.Heading("Merge.PackSection", 44, MaterialPresetName.Title_Blue, 700),
                Ui.Row(30, [.. m_MergeShopItemUnits.Select(static slot => slot.Node)]),
                Ui.Row(20,
                    Kit.Countdown(out m_ClockBar, 260, 64),
                    Kit.Button(Tone.Green, out var buy, Kit.Number("", out m_PriceText, 48, Tone.Green.Preset), 300, 120).Named("BuyPack")))
            .Named(GetType().Name);
        m_Button = buy;
        return card;
    }
}

/// <summary>The pack for real money of the seasonal event, from its own table.</summary>
public sealed class MergeShopIAPUnit_Thanksgiving : MergeShopIAPUnit
{
    public MergeShopIAPUnit_Thanksgiving()
    {
        // Runs after the base field initialisers and replaces their arrays. With ten rows the
        // packs of 200 energy sit at 6 to 8, one place later than in the base, and IsExpensive
        // follows them.
        m_EnergyArray = [100, 100, 100, 100, 100, 100, 200, 200, 200, 300];
        m_CoinArray = [1300, 3000, 3200, 3200, 3300, 3500, 8100, 8200, 8300, 20000];
        m_PropArray = [1000203, 1000402, 1000602, 1000802, 2000203, 3000203, 1000501, 2000401, 3000303, 3000305];
        m_PropNumArray = [2, 3, 2, 2, 2, 2, 1, 1, 2, 5];
    }

    protected override ProductNameType ProductAt(int index) => ProductNameType.ThanksgivingMergePack1 + index;

    protected override bool IsExpensive(int index) => index is >= 6 and <= 8;
}
