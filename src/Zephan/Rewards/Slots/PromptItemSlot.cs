namespace Zephan.Rewards;

/// <summary>A reward within a speech bubble.</summary>
public sealed class PromptItemSlot() : PicturedItemSlot(150)
{
    public override void OnInit(TotalItemType type, int num)
    {
        base.OnInit(type, num);
        ShowItem(type, num);
    }
}
