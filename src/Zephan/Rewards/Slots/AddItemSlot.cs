namespace Zephan.Rewards;

/// <summary>An item with its amount written as a gain.</summary>
public sealed class AddItemSlot() : PicturedItemSlot(160)
{
    public override void OnInit(TotalItemType type, int num)
    {
        base.OnInit(type, num);
        ShowItem(type, num);
        view.Amount.SetItemAddText(num, type);
    }
}
