/*
 * Carries a star bar in a sliding panel pinned to the top of the screen. Init, reset, show and
 * hide each go to the star bar first and then to the sliding panel, so a change to one stage
 * should keep both calls.
 */
namespace Zephan.Map;

/// <summary>A star bar of its own, for a screen that has sent the map's top panel away.</summary>
public sealed class DecorationTopPanel() : SlidingPanel(rest: 0, swing: -30, away: 300)
{
    StarBarManager starBarManager = null!;

    public override void OnInit(object? userData = null)
    {
        starBarManager.OnInit(userData);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        starBarManager.OnReset();
        base.OnReset();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        // The action and user data go to the base alone, so the star bar does not run the caller's
        // action.
        starBarManager.OnShow();
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        starBarManager.OnHide();
        base.OnHide(hideSuccessAction, userData);
    }

    protected override Node Build() =>
        Ui.Group(Ui.View(out starBarManager).At(370, 0)).Sized(Screen.DesignSize.X, 190).Pivoted(Anchor.Top).Pinned(Anchor.Top);
}
