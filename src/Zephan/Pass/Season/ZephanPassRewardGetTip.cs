namespace Zephan.Pass;

/// <summary>A claimed reward of the pass that rises from where it was claimed and fades.</summary>
public sealed class ZephanPassRewardGetTip() : PicturedItemSlot(150)
{
    public override void OnInit(TotalItemType type, int num)
    {
        base.OnInit(type, num);
        ShowItem(type, num);
    }
}
