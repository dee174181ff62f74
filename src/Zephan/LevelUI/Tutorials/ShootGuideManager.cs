/*
 * Demonstrates aiming with a looping hand animation, while OnUpdate draws the aim line to the
 * hand's fingertip each frame. OnInit starts the loop and marks both this guide and the aimer as
 * guiding; without a launcher neither is marked and OnUpdate draws nothing. A press on the board
 * hides the form, and OnReset takes the mark off the aimer.
 */
namespace Zephan.LevelUI;

/// <summary>Teaches the aim: a hand sweeps across the board and the aim line follows it, until the player presses the board.</summary>
public sealed class ShootGuideManager : LauncherGuide
{
    public const string FormName = "ShootGuideMenu";

    const float SweepSeconds = 1.5f, RestSeconds = 0.5f, PressScale = 0.82f, PressSeconds = 0.12f;

    static readonly Vector2 RightEnd = new(220, 470), LeftEnd = new(-480, 470);

    Node point = null!;
    bool isGuiding;

    public override string Name => FormName;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        if (isInit)
            return;
        isInit = true;
        hand.Position = LeftEnd;
        // One round is two halves of 1.5 s sweep, 0.24 s press and 0.5 s rest, 4.48 s in all. It
        // starts from LeftEnd, where the hand was just placed, and ends there, so the loop has no
        // jump.
        sequence = new Sequence()
            .Append(hand.MoveTo(RightEnd, SweepSeconds).Eased(Ease.InOutSine))
            .Append(ShowFingerAnim())
            .Wait(RestSeconds)
            .Append(hand.MoveTo(LeftEnd, SweepSeconds).Eased(Ease.InOutSine))
            .Append(ShowFingerAnim())
            .Wait(RestSeconds)
            .Looped()
            .For(hand);
        ShowTip();
        if (Launcher is { } launcher)
            launcher.ballAimer.isGuiding = isGuiding = true;
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        base.OnShow(showSuccessAction, userData);
        // Keeps a tap from swapping balls during the aiming lesson; the base OnHide turns the area
        // on again.
        Launcher?.ballSwitchArea.Interactable = false;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!isGuiding || Launcher is not { } launcher)
            return;
        if (IsPressOnBoard())
        {
            OnButtonClick();
            return;
        }
        // The point is a child of the hand, so its world position follows the sweep without any
        // code here.
        launcher.ballAimer.ShowAimingLine(point.WorldPosition, elapseSeconds);
    }

    public override void OnReset()
    {
        // The flag is tested before it is cleared, so the aimer is released only by a guide that
        // had claimed it.
        if (isGuiding && Launcher is { } launcher)
            launcher.ballAimer.isGuiding = false;
        isGuiding = false;
        base.OnReset();
    }

    /// <summary>The finger presses, and holds.</summary>
    public Tween ShowFingerAnim() =>
        new Sequence().Append(hand.ScaleTo(PressScale, PressSeconds).Eased(Ease.OutQuad)).Append(hand.ScaleTo(1, PressSeconds));

    protected override Node Build() => Kit.Form(
        Tip(out tip, "Tips.Hold to move the aimline").At(0, -260),
        new Node("Hand", Hand(), new Node("Point").As(out point)).As(out hand));
}
