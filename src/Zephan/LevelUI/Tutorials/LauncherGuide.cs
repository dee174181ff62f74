/*
 * Carries the common life of the launcher guides: visibility, the tip, the hand's tweens and the
 * way out through OnButtonClick. Derived guides build the hand and tip with the helpers here and
 * set isInit in their own OnInit. OnHide lifts the cover from the top panel and makes the ball
 * switch usable again, so an override must still call it.
 */
using Zephan.Level;

namespace Zephan.LevelUI;

/// <summary>What the three guides to the launcher share: a hand, the fox's tip without an OK button, and the top panel covered.</summary>
public abstract class LauncherGuide : UIForm
{
    protected const float HandSize = 190;

    protected GuideTipBox tip = null!;
    protected Node hand = null!;
    protected Tween? sequence;
    protected bool isInit;

    protected static BallLauncherManager? Launcher => Hud.Launcher;

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        tip.OnHide();
        UIComponent.Instance.GetUIGroup(UIGroups.Top)?.Cover = false;
        Launcher?.ballSwitchArea.Interactable = true;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnCover() => Node.Active = false;

    public override void OnReveal() => Node.Active = true;

    public override void OnReset()
    {
        sequence?.Kill();
        sequence = null;
        // Stops tweens started on the hand outside the sequence too. Clearing isInit then lets the
        // next OnInit set the guide up afresh.
        hand.KillTweens();
        isInit = false;
        base.OnReset();
    }

    public override void OnRelease()
    {
        // Releasing goes through the virtual reset, so a derived guide also undoes its changes to
        // the launcher.
        OnReset();
        base.OnRelease();
    }

    public void OnButtonClick() => UIComponent.Instance.HideUIForm(this);

    public void SetText(string content) => tip.SetText(content);

    public virtual void ShowTip()
    {
        tip.SetOkButton(false);
        tip.OnShow();
    }

    /// <summary>The player has pressed the board itself, not a button or a panel.</summary>
    protected static bool IsPressOnBoard() => Pointer.WentDown && Pointer.HitTop(Pointer.Position) is null;

    protected static Node Hand() => Ui.Icon("icon_hand", HandSize).Pivoted(new Vector2(0.3f, 0.9f));

    protected static Node Tip(out GuideTipBox box, string term)
    {
        box = Create<GuideTipBox>();
        box.SetText(term);
        return box.Node;
    }
}
