namespace Zephan.Rewards;

/// <summary>The contents of a package: a grid of its items, and its coins wherever the holder puts <see cref="CoinItem"/>.</summary>
public sealed class PackageDisplayArea(int columns, float itemSize, float coinSize, string coinPicture = "Coin") : Component
{
    static readonly TotalItemType[] Order =
    [
        TotalItemType.Transverse_Elimination, TotalItemType.Bomb, TotalItemType.Wild_Card, TotalItemType.Straight_Punch,
        TotalItemType.InfiniteLife, TotalItemType.Life, TotalItemType.Boost1, TotalItemType.Boost2, TotalItemType.Boost3,
        TotalItemType.InfiniteBoost1, TotalItemType.InfiniteBoost2, TotalItemType.InfiniteBoost3, TotalItemType.TurnbackProp,
    ];

    // The amounts under the small pictures of a package are read at a glance, so they are larger than an item's own.
    const float AmountShare = 0.34f, SmallestAmount = 40;

    readonly List<ShopPackageItemSlot> itemSlots = [];

    /// <summary>A picture of coins with their number to its right.</summary>
    public Node CoinItem { get; private set; } = null!;

    public void OnInit(IEnumerable<ItemData> itemDatas)
    {
        OnReset();
        foreach (var (type, num) in itemDatas)
            GetItemSlot(type)?.OnInit(type, num);
    }

    public void OnReset() => itemSlots.ForEach(static slot => slot.OnReset());

    public ItemSlot? GetItemSlot(TotalItemType itemType) => itemSlots.Find(slot => slot.ShownType == itemType);

    public void SetFontPresetMaterial(MaterialPresetName preset) => itemSlots.ForEach(slot => slot.View.Amount.SetMaterialPreset(preset));

    protected override Node Build()
    {
        itemSlots.AddRange(Order.Select(type => Create(new ShopPackageItemSlot(type, itemSize))));
        foreach (var slot in itemSlots)
            slot.View.Amount.Style = slot.View.Amount.Style with { Size = MathF.Max(itemSize * AmountShare, SmallestAmount) };
        var grid = Ui.Grid(columns, new Vector2(8, itemSize / 10), [.. itemSlots]);

        var coins = Create(new ShopPackageItemSlot(TotalItemType.Coin, coinSize));
        var numberSize = Math.Clamp(coinSize * 0.6f, 60, 96);
        var numberWidth = numberSize * 3.7f;
        coins.View.Icon.Show(coinPicture);
        coins.View.Icon.Node.At(-numberWidth / 2, 0);
        coins.View.Amount.Style = TextPresets.White(numberSize, MaterialPresetName.Shop_Brown) with { FootColor = Palette.Gold };
        coins.View.Amount.Node.Sized(numberWidth, numberSize * 1.4f).At(coinSize / 2, 0);
        CoinItem = coins.Node.Sized(coinSize + numberWidth, coinSize);
        itemSlots.Add(coins);
        return grid;
    }
}
