namespace Zephan.UI;

/// <summary>A popup: it bounces in with a sound, and steps aside while another popup lies on it.</summary>
public class PopupMenuForm : UIForm
{
    protected bool isInit;

    public override void OnInit(object? userData = null)
    {
        if (isInit)
            Log.Warning("already init {0}", Name);
        isInit = true;
    }

    public override void OnReset()
    {
        Node.KillTweens();
        isInit = false;
        base.OnReset();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        if (Node.Active)
            Available = true;
        else
            BounceIn();
        showSuccessAction?.Invoke(this);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        OnReset();
        (Node.Scale, Node.Active) = (Vector2.One, false);
        if (UIGroup?.UIFormCount == 0)
            GameManager.Sound.PlayUIOpenSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnCover()
    {
        // The waiting spinner is the one form that leaves the popup beneath it in sight.
        if (UIComponent.Instance.CurrentPopup is { } top and not LoadingMenu)
            Node.Active = false;
    }

    public override void OnReveal()
    {
        if (isInit)
            OnShow();
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        if (uiGroupDepth == depthInUIGroup)
            Node.BringToFront();
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
    }

    /// <summary>A popup is made hidden, so that its first show is an entrance.</summary>
    protected override void OnAttached() => Node.Active = false;

    /// <summary>The usual body of <see cref="UIForm.OnClose"/>; see <see cref="Popups.Close"/>.</summary>
    protected void Close(string? process = null, float dimFade = 0) => Popups.Close(this, process, dimFade);

    void BounceIn()
    {
        Node.KillTweens();
        (Node.Alpha, Node.Scale, Node.Active) = (1, Vector2.One, true);
        Popups.BounceIn(Node).Then(() => Available = true);
        GameManager.Sound.PlayUIOpenSound();
    }
}
