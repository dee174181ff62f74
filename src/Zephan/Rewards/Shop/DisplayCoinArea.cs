namespace Zephan.Rewards;

/// <summary>Shows the one thing that a narrow bar of the shop sells.</summary>
public sealed class DisplayCoinArea : Component
{
    ShopItemSlot itemSlot = null!;

    public void SetItemNum(TotalItemType itemType, int num)
    {
        if (!itemSlot.IsInit)
            itemSlot.OnInit(itemType, num);
    }

    public void OnReset() => itemSlot.OnReset();

    public void OnRelease() => itemSlot.OnRelease();

    protected override Node Build() => Ui.Group(Ui.View(out itemSlot));
}
