namespace Zephan.UI;

/// <summary>The game's button: it shrinks while pressed, and clicks after a moment in which further taps are ignored.</summary>
public class DelayButton : Button
{
    const float PressedScale = 0.88f, HoveredScale = 1.04f, ScaleSeconds = 0.1f;

    float shownScale = 1;
    bool isClicking;

    /// <summary>Real seconds between the tap and the click.</summary>
    public float DelayTime { get; set; } = 0.05f;

    /// <summary>
    /// What answers hover and press. The button's own rectangle keeps its size, so the pointer cannot slip off.
    /// </summary>
    public Node? Body { get; set; }

    /// <summary>Adds a listener.</summary>
    public void OnInit(Action action) => Clicked += action;

    /// <summary>Drops a pending click and every listener.</summary>
    public void OnReset()
    {
        StopRoutines();
        SetListener(null);
        (isClicking, Interactable) = (false, true);
        Relax();
    }

    protected override void OnClick()
    {
        if (DelayTime <= 0)
        {
            base.OnClick();
            return;
        }

        (isClicking, Interactable) = (true, false);
        After(Wait.RealSeconds(DelayTime), () =>
        {
            (isClicking, Interactable) = (false, true);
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
            (isClicking, Interactable) = (false, true);
        Relax();
    }

    void Relax()
    {
        shownScale = 1;
        Body?.KillTweens();
        Body?.Scale = Vector2.One;
    }
}
