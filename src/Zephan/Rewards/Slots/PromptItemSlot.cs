namespace Zephan.Rewards;

/// <summary>A reward within a speech bubble.</summary>
public sealed class PromptItemSlot : ItemSlot
{
    ItemView view = null!;
    string? currentRewardSpriteKey;

    public override void OnInit(TotalItemType type, int num)
    {
        base.OnInit(type, num);
        view.ShowAmount(type, num);
        var key = GameUtility.GetRewardSpriteKey(type, num);
        if (key == currentRewardSpriteKey)
            return;
        currentRewardSpriteKey = key;
        ClearAsyncHandleList();
        AddAsyncHandle(GameUtility.LoadGeneralSpriteAsync(key, picture => view.Icon.Picture = picture));
    }

    protected override Node Build() => Kit.Item(out view, 150);
}
