namespace Zephan.UI;

/// <summary>The game's button: it shrinks while pressed, and clicks after a moment in which further taps are ignored.</summary>
public class DelayButton : Button
{
    const float PressedScale = 0.88f, HoveredScale = 1.04f, ScaleSeconds = 0.1f;

    float shownScale = 1;
    bool isClicking, interactableAfterClick;

    /// <summary>Real seconds between the tap and the click.</summary>
    public float DelayTime { get; set; } = 0.05f;

    /// <summary>
    /// What answers hover and press. The button's own rectangle keeps its size, so the pointer cannot slip off.
    /// </summary>
    public Node? Body { get; set; }

    /// <summary>
    /// Off while a click is pending. What its owner sets meanwhile is kept for the end of the wait: a button turned off
    /// then, as a form that pauses does with its buttons, drops the click and stays off.
    /// </summary>
    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            if (isClicking)
                interactableAfterClick = value;
            else
                base.Interactable = value;
        }
    }

    /// <summary>Adds a listener.</summary>
    public void OnInit(Action action) => Clicked += action;

    /// <summary>Drops a pending click and every listener.</summary>
    public void OnReset()
    {
        StopRoutines();
        SetListener(null);
        isClicking = false;
        Interactable = true;
        Relax();
    }

    protected override void OnClick()
    {
        if (DelayTime <= 0)
        {
            base.OnClick();
            return;
        }

        base.Interactable = false;
        (isClicking, interactableAfterClick) = (true, true);
        After(Wait.RealSeconds(DelayTime), () =>
        {
            isClicking = false;
            Interactable = interactableAfterClick;
            if (interactableAfterClick)
                base.OnClick();
        });
    }

    protected override void OnLookChanged()
    {
        var scale = !IsUsable ? 1 : IsPressed ? PressedScale : IsHovered ? HoveredScale : 1;
        if (Body is null || scale == shownScale)
            return;
        Body.KillTweens();
        Body.ScaleTo(shownScale = scale, ScaleSeconds).InRealTime();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (isClicking)
        {
            isClicking = false;
            Interactable = interactableAfterClick;
        }

        Relax();
    }

    void Relax()
    {
        shownScale = 1;
        Body?.KillTweens();
        Body?.Scale = Vector2.One;
    }
}
