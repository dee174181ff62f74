/*
 * Builds a group that blocks the pointer and stays hidden until OnShow, which brings it to the
 * front and starts an endless turn of the wheel. OnHide ends the turn and hides the group again.
 */
namespace Zephan.UI;

/// <summary>A wheel of balls that turns on top of its siblings while the player waits.</summary>
public abstract class SpinnerForm : UIForm
{
    const float TurnSeconds = 2;

    protected Node loadingTip = null!;

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.BringToFront();
        // Showing an already visible spinner must not stack a second rotation on the first.
        loadingTip.KillTweens();
        loadingTip.RotateBy(-360, TurnSeconds).Eased(Ease.Linear).Looped();
        Node.Active = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        loadingTip.KillTweens();
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    protected override Node Build() =>
        Ui.Group(Ui.Picture("wait_medallion"), Ui.Icon("fox_portrait", 116), Ui.Picture("wait_spinner").As(out loadingTip))
            .Stretched().Blocking().Hidden();
}
