namespace Zephan.Pass;

/// <summary>One kind of the season's paid rewards in the pass's offer, with its total.</summary>
public sealed class ZephanPassPopupSlot() : PicturedItemSlot(190)
{
    public override void OnInit(TotalItemType type, int num)
    {
        base.OnInit(type, num);
        ShowItem(type, num);
    }
}
