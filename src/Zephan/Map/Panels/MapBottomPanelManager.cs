namespace Zephan.Map;

// PLACEHOLDER: only the decoration entry.
public sealed class MapBottomPanelManager : UIForm
{
    public DecorationBtn decorationButton = null!;
    public DelayButton levelButton = null!, peekRankButton = null!;

    public void DoLevelButtonPunch() { }

    public override void OnInit(object? userData = null) => decorationButton.OnInit();

    public override void OnReset() => decorationButton.OnReset();

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null) => Node.Active = true;

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    protected override Node Build() => Ui.Group(Ui.View(out decorationButton).At(-245, -630));
}
