namespace Zephan.UI;

/// <summary>An item's icon with its amount. <see cref="Kit.Item(out ItemView, float)"/> makes one.</summary>
public sealed class ItemView(Sprite icon, Node infiniteMark, Label amount) : Component
{
    public Sprite Icon => icon;

    /// <summary>Tells a timed boost from a counted one, which has the same icon.</summary>
    public Node InfiniteMark => infiniteMark;

    public Label Amount => amount;

    public void Show(TotalItemType type, int num)
    {
        icon.Show(GameUtility.GetRewardSpriteKey(type, num));
        ShowAmount(type, num);
    }

    public void ShowAmount(TotalItemType type, int num)
    {
        infiniteMark.Active = type is >= TotalItemType.InfiniteBoost1 and <= TotalItemType.InfiniteBoost3;
        amount.SetItemText(num, type);
    }
}
