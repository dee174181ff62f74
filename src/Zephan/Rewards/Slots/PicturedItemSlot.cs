namespace Zephan.Rewards;

/// <summary>A slot that loads the picture of its item, and keeps it for as long as the item stays the same.</summary>
public abstract class PicturedItemSlot(float size) : ItemSlot
{
    protected ItemView view = null!;

    string? currentRewardSpriteKey;

    public Sprite ItemImage => view.Icon;

    public override void OnRelease()
    {
        currentRewardSpriteKey = null;
        base.OnRelease();
    }

    protected override Node Build() => Kit.Item(out view, size);

    /// <param name="arrived">With it, the picture is loaded even when it is the one shown, so that it is always called.</param>
    protected void LoadPicture(string key, string atlas = GameUtility.GeneralAtlas, Action? arrived = null)
    {
        if (key == currentRewardSpriteKey && arrived is null)
            return;

        currentRewardSpriteKey = key;
        ClearAsyncHandleList();
        AddAsyncHandle(GameUtility.LoadSpriteAsync(key, atlas, picture =>
        {
            ItemImage.Picture = picture;
            arrived?.Invoke();
        }));
    }

    /// <summary>The picture, the amount and the mark of a timed boost.</summary>
    protected void ShowItem(TotalItemType type, int num)
    {
        LoadPicture(GameUtility.GetRewardSpriteKey(type, num));
        view.ShowAmount(type, num);
    }
}
