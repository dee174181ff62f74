/*
 * Lifts the launcher out of its parent into this form, above the dark screen, so that only the
 * swap is open to the player. OnShow lifts it, raises its balls, forbids aiming and listens to the
 * switch area. A tap there starts a short delay, after which PutLauncherBack undoes the lift and
 * the form hides. OnReset undoes the same things for a guide that ends without a swap.
 */
namespace Zephan.LevelUI;

/// <summary>Teaches the swap: the launcher is lifted above a dark screen, and a hand beats on it until the player taps it.</summary>
public sealed class ChangeBallGuideManager : LauncherGuide
{
    public const string FormName = "ChangeBallGuideMenu";

    const float Pulse = 0.8f, PulseSeconds = 0.4f, ReadySeconds = 0.2f, BackSeconds = 0.3f;
    const int BallOrder = 31;

    Graphic blackBg = null!;
    Node launcherParent = null!;
    bool isLifted;

    public override string Name => FormName;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        if (isInit)
            return;
        isInit = true;
        tip.SetOkButton(false);
        blackBg.Node.CatchesPointer = true;
        // Kept in the base class's sequence field, because its OnReset kills the tween; the loop
        // has no end of its own.
        sequence = hand.ScaleTo(Pulse, PulseSeconds).Eased(Ease.InOutSine).Looped(yoyo: true).For(hand);
        ShowBlackBg();
        ShowTip();
        tip.okButton.OnInit(OnButtonClick);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        base.OnShow(showSuccessAction, userData);
        if (Launcher is not { } launcher)
            return;

        (hand.WorldPosition, hand.Active) = (launcher.shootRing.WorldPosition + new Vector2(0, -0.05f), true);
        // The old parent is remembered before the move, since PutLauncherBack needs it to return
        // the launcher to where it hung.
        launcherParent = launcher.Node.Parent!;
        launcher.Node.SetParent(hand.Parent, keepWorldPlace: true);
        launcher.Node.SiblingIndex = 1;
        isLifted = true;
        // The balls carry a sort layer of their own, so they are raised separately from the
        // launcher. An empty square or one without a ball is skipped.
        foreach (var square in (ReadOnlySpan<Square?>)[launcher.firstBallSquare, launcher.secondBallSquare])
            square?.Busy?.ball?.SetLayer(SortLayer.UI, BallOrder);

        launcher.ForbidAim = true;
        launcher.ballSwitchArea.Interactable = true;
        launcher.ballSwitchArea.Clicked += OnSwitched;
    }

    public override void OnReset()
    {
        // Harmless when the swap has already removed the handler, or when it was never attached.
        Launcher?.ballSwitchArea.Clicked -= OnSwitched;
        PutLauncherBack();
        blackBg.Node.CatchesPointer = false;
        tip.okButton.OnReset();
        base.OnReset();
    }

    public void ShowBlackBg()
    {
        blackBg.KillTweens();
        (blackBg.Tint, blackBg.Node.Active) = (Color.Hex(0x0b0620).WithAlpha(0.7f), true);
        blackBg.FadeTo(0.9f, Popups.DimFade).For(blackBg);
    }

    public override void ShowTip()
    {
        tip.OnShow();
        // The dark screen catches a tap meant for before, and then lets the player reach the launcher.
        Tween.After(ReadySeconds, () => blackBg.Node.CatchesPointer = false).For(tip);
    }

    void OnSwitched()
    {
        if (Launcher is not { } launcher)
            return;
        // Unsubscribing first makes this run once: a second tap within the 0.3 s delay starts no
        // second return.
        launcher.ballSwitchArea.Clicked -= OnSwitched;
        Tween.After(BackSeconds, () =>
        {
            PutLauncherBack();
            OnButtonClick();
        }).For(this);
    }

    void PutLauncherBack()
    {
        // Both the delayed return and OnReset come here. The isLifted flag lets only the first of
        // them act, so the launcher is not moved twice.
        if (!isLifted || Launcher is not { } launcher)
            return;
        // A guide closed before the swap, by a quit say, must not leave the launcher unable to aim.
        (isLifted, launcher.ForbidAim) = (false, false);
        launcher.Node.SetParent(launcherParent, keepWorldPlace: true);
        foreach (var square in (ReadOnlySpan<Square?>)[launcher.firstBallSquare, launcher.secondBallSquare])
            square?.Busy?.ball?.SetShootLayer();
    }

    protected override Node Build() => Kit.Form(
        Ui.Block(Color.Hex(0x0b0620)).Stretched().Where<Graphic>(block => blackBg = block),
        Tip(out tip, "Tips.Tap to switch the bubbles").At(0, -160),
        new Node("Hand", Hand()).As(out hand).Hidden());
}
