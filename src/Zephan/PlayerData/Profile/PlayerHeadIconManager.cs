namespace Zephan.PlayerData;

/// <summary>A player's head icon in its golden ring. Give it any square size.</summary>
public sealed class PlayerHeadIconManager : Component
{
    Sprite headIconImage = null!;
    AssetHandle? loading;

    /// <summary>An index that names no icon shows the first.</summary>
    public void Init(int headIconIndex)
    {
        var index = headIconIndex is > 0 and <= Constant.GameConfig.MaxHeadIcon ? headIconIndex : 0;
        GameUtility.UnloadAssetAsync(loading);
        loading = GameUtility.LoadSpriteAsync($"HI_{index}", "HeadIconAtlas", picture =>
        {
            // Rows of icons, as a table's, come into sight a little after they are made: each is drawn in advance
            // meanwhile, where the frame that first showed it drew it itself.
            headIconImage.Picture = picture;
            headIconImage.PrefetchGrown(1);
        });
    }

    public void InitForMyRecentHeadIcon() => Init(GameManager.PlayerData.GetInt(Constant.PlayerData.UserRecentHeadIconIndex));

    protected override Node Build() => Ui.Icon(null, 160, out headIconImage);

    protected override void OnDestroyed() => GameUtility.UnloadAssetAsync(loading);
}
