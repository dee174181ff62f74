namespace Zephan.Rewards;

/// <summary>The place of one kind of item in a package. It stays hidden unless the package holds that kind.</summary>
public sealed class ShopPackageItemSlot(TotalItemType itemType, float size) : ItemSlot
{
    public ItemView View { get; private set; } = null!;

    public TotalItemType ShownType => itemType;

    public override void OnInit(TotalItemType type, int num)
    {
        if (type != itemType)
            return;

        base.OnInit(type, num);
        View.Amount.Text = ShopItemSlot.AmountText(type, num);
        OnShow();
    }

    public override void OnReset()
    {
        OnHide();
        base.OnReset();
    }

    protected override Node Build()
    {
        var node = Kit.Item(itemType, 0, size).Hidden();
        View = node.Require<ItemView>();
        return node;
    }
}
