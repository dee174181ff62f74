/*
 * Listens for finished downloads while enabled, and swaps the built-in first area for the player's
 * current one. The swap needs the first area to be present in this group and the map to be
 * unlocked. Downloads with another key are ignored.
 */
namespace Zephan.Map;

/// <summary>The map's background. The built-in first area stands in for the player's own until that is downloaded.</summary>
public sealed class MapBgUIManager : UIGroup
{
    static readonly string FirstArea = DecorationDataManager.AreaResourceName(DecorationDataManager.FirstArea);

    Action? stopListening;

    public override string GroupName => UIGroups.Bg;

    public override void OnShow() => Node.Active = true;

    protected override void OnEnabled() => stopListening = GameManager.Event.Listen<DownloadSuccessEventArgs>(OnDownloadSuccess);

    protected override void OnDisabled() => stopListening?.Invoke();

    static void OnDownloadSuccess(DownloadSuccessEventArgs download)
    {
        var area = DecorationDataManager.Instance.NowAreaResourceName;
        if (download.DownloadKey != area || area == FirstArea || MapAreaManager.Instance is { isLock: true }
            || !GameManager.UI.HasUIForm(FirstArea, UIGroups.Bg))
            return;

        GameManager.UI.ShowUIForm(area, UIGroups.Bg, callback: shown =>
        {
            if (shown.Result is null)
                return;

            GameManager.UI.HideUIForm(FirstArea, UIGroups.Bg);
            DecorationScreens.EntryButton?.RefreshBtn();
        });
    }
}
