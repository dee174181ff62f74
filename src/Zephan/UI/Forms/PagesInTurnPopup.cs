namespace Zephan.UI;

/// <summary>A popup whose pages grow in one after another. It cannot be closed until the last has settled.</summary>
public abstract class PagesInTurnPopup : PopupMenuForm
{
    protected Node[] guides = [];
    protected bool isAnimFinish;

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        isAnimFinish = false;
        foreach (var page in guides)
            page.Scale = Vector2.Zero;
        Kit.PopInTurn(guides).For(this).Then(() =>
        {
            isAnimFinish = true;
            OnPagesShown();
        });
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        this.KillTweens();
        isAnimFinish = false;
        GameManager.Sound.PlayUICloseSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose()
    {
        if (isAnimFinish)
            Close();
    }

    protected virtual void OnPagesShown() { }
}
