/*
 * Runs the life of the shop form. OnInit lines up the folded bars hidden; a popup then shows them
 * at once, while the map's copy waits for RefreshShopBars, which OnRefocus calls. Every refresh
 * asks ShopShelf for rows, lines up bars from the pool or by loading, and shows them when all are
 * there. OnReset parks the bars and folds the list again, and OnRelease also empties the pool.
 */
namespace Zephan.Rewards;

/// <summary>The shop: a list of bars that starts folded. One copy is the map's first page, another opens as a popup.</summary>
public sealed partial class ShopMenuManager : UIForm
{
    public const string FormName = "ShopMenu";

    /// <summary>
    /// Turns true when a list is lined up, perhaps some time after OnInit returns, as bars may
    /// still be loading.
    /// </summary>
    bool isInitComplete;

    public bool IsUnfold { get; private set; }

    /// <summary>The copy on the map's first page.</summary>
    public static ShopMenuManager? OnMap => UIComponent.Instance.GetUIGroup(UIGroups.Area(MapAreaManager.ShopArea))?.GetUIForm(FormName) as ShopMenuManager;

    /// <summary>The copy that is the top popup.</summary>
    public static ShopMenuManager? AsPopup => UIComponent.Instance.CurrentPopup as ShopMenuManager;

    bool IsPopup => UIGroup?.GroupName == UIGroups.Popup;

    public override void OnInit(object? userData = null)
    {
        Listen<MapAreaStateChangeEventArgs>(change => scrollRect.Interactable = change.State == MapAreaState.Static);
        coinBarManager.OnInit();
        (IsUnfold, closeButton.Node.Active, scrollRect.Interactable) = (false, IsPopup, true);
        // The map's copy leaves room for the bar at the bottom: 50 + 220 = 270, against 50 in the
        // popup.
        layoutGroup.Padding = layoutGroup.Padding with { Bottom = IsPopup ? ListMargin : ListMargin + MapBarHeight };
        // The callback may run before this call returns, if all the bars are in the pool.
        InitShopBars(ShopShelf.Folded(), () =>
        {
            isInitComplete = true;
            if (IsPopup)
                RefreshShopBars();
        });
    }

    public override bool CheckInitComplete() => isInitComplete;

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        GameManager.Sound.PlayUIOpenSound();
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        UIComponent.Instance.HideBlackBg(Popups.DimFade);
        // A second hide finds the node inactive and makes no sound.
        if (Node.Active)
            GameManager.Sound.PlayUICloseSound();
        Node.Active = false;
        // Hiding gives up the bars and the unfolded state, so the list must be lined up again
        // before the next show.
        OnReset();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose() => Popups.Close(this);

    public override void OnRefocus() => RefreshShopBars();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        coinBarManager.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        if (uiGroupDepth == depthInUIGroup)
            Node.BringToFront();
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
    }

    public override void OnReset()
    {
        (IsUnfold, isInitComplete) = (false, false);
        scrollRect.StopMoving();
        scrollRect.Offset = 0;
        coinBarManager.OnReset();
        // Also outdates a list that is still loading: its late bar goes to the pool and its
        // callback is dropped.
        ParkAll();
        base.OnReset();
    }

    public override void OnRelease()
    {
        // Moves the listed bars into the pool first, so that the loop below releases them too.
        ParkAll();
        coinBarManager.OnReset();
        shopBarPool.ForEach(static bar => bar.OnRelease());
        shopBarPool.Clear();
        base.OnRelease();
    }

    public void OnMoreButtonClick()
    {
        IsUnfold = true;
        RefreshShopBars();
    }

    public void RefreshShopBars()
    {
        // Lining up and showing use this one list, so bar and row still match by index if the
        // player's state changes during loading.
        var (rows, isSimple) = (IsUnfold ? ShopShelf.Unfolded() : ShopShelf.Folded(), !IsUnfold);
        InitShopBars(rows, () =>
        {
            isInitComplete = true;
            ShowShopBars(rows, isSimple);
        });
    }
}
