namespace Zephan.Map;

/// <summary>The map's page of areas: a card for each, with the first at the bottom.</summary>
public sealed partial class DecorationViewPanel : UIForm
{
    const int FirstDownloadedArea = 4;

    ScrollArea scrollArea = null!;

    // Whether the cards' thumbnails were last asked for as on a page in view.
    bool wasInView;

    /// <summary>
    /// Whether the map shows the list's page, or is on its way to it. The cards of a page out of view have their
    /// thumbnails drawn after every other picture asked for: they are large, and the cards of the team area, the other
    /// page beside the map's, waited behind them.
    /// </summary>
    public static bool IsInView => MapAreaManager.Instance?.CurrentArea == Page;

    const int Page = MapAreaManager.MainArea - 1;

    public override void OnInit(object? userData = null)
    {
        Listen<MapAreaStateChangeEventArgs>(change => SetScrollRectInteract(change.State == MapAreaState.Static));
        GameManager.Event.Subscribe(DownloadSuccessEventArgs.EventId, OnDownloadSuccess);
        AtReset(() => GameManager.Event.Unsubscribe(DownloadSuccessEventArgs.EventId, OnDownloadSuccess));

        if (scrollArea.Count > 0)
            scrollArea.Refresh();
        else
            BuildList();
        SetScrollRectInteract(true);
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
        OnReset();
    }

    public override void OnRelease()
    {
        scrollArea.OnRelease();
        base.OnRelease();
        GameManager.ObjectPool.DestroyObjectPool<ColumnObject>(DecorationScrollPanel.Pool);
    }

    public override void OnRefocus()
    {
        foreach (var areaId in DecorationDataManager.AreaIds)
            DecorationArt.PrefetchThumbnail(areaId, DecorationPanel.ThumbnailHeight, isLater: true);
    }

    public override void OnClose() => Hide();

    public void SetScrollRectInteract(bool interactable) => scrollArea.scrollRect.Interactable = interactable;

    // It comes back from behind a viewed area, which may have been restyled.
    protected override void OnEnabled() => scrollArea.Refresh();

    protected override void OnFrame()
    {
        // The cards built while the page was out of view have the thumbnails that they show hurried once it is on its way.
        if (IsInView != wasInView && (wasInView = IsInView))
        {
            foreach (var card in Node.GetAllBelow<DecorationPanel>())
                card.HurryThumbnail();
        }

        scrollArea.OnUpdate(Time.Delta, Time.Step);
    }

    static void CheckDecorationAreaThumbnail()
    {
        foreach (var areaId in DecorationDataManager.AreaIds.Where(id => id >= FirstDownloadedArea))
        {
            var address = DecorationArt.ThumbnailAddress(areaId, complete: false);
            GameUtility.HasAsset(address, result =>
            {
                if (result == HasAssetResult.NeedDownload)
                    GameManager.Download.AddDownload(address);
            });
        }
    }

    void BuildList()
    {
        CheckDecorationAreaThumbnail();
        foreach (var areaId in DecorationDataManager.AreaIds.Reverse())
            scrollArea.AddColumnLast(new DecorationScrollPanel(areaId, scrollArea));

        (scrollArea.recycleWidth, scrollArea.columnCountDelta) = (DecorationScrollPanel.CardHeight, 1);
        scrollArea.currentIndex = DecorationDataManager.LastArea - DecorationDataManager.Instance.NowAreaId;
        scrollArea.OnInit();
    }

    void OnDownloadSuccess(object? sender, GameEventArgs args)
    {
        if (((DownloadSuccessEventArgs)args).DownloadKey.StartsWith("Area", StringComparison.Ordinal))
            scrollArea.Refresh();
    }
}
