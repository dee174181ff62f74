namespace Zephan.Map;

// PLACEHOLDER: only the star bar.
public sealed class MapTopPanelManager : UIForm
{
    public StarBarManager starBarManager = null!;

    public override void OnInit(object? userData = null) => starBarManager.OnInit();

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null) => Node.Active = true;

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null) => Node.Active = false;

    protected override Node Build() => Ui.Group(Ui.View(out starBarManager).At(390, 870));
}
