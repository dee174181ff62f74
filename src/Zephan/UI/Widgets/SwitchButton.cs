namespace Zephan.UI;

/// <summary>An on and off switch. A click does not move it: its listener decides. <see cref="Kit.Switch"/> makes one.</summary>
public sealed class SwitchButton(Node on, Node off, Node body) : Button
{
    const float KnobReach = 52, SlideSeconds = 0.2f, HoveredScale = 1.08f, PressedScale = 0.92f;

    public bool IsOn { get; private set; }

    public void SetStatus(bool isOn) =>
        (IsOn, on.Active, off.Active, body.Position) = (isOn, isOn, !isOn, body.Position with { X = KnobPlace(isOn) });

    public void ShowStatusChangeAnim(bool isOn)
    {
        if (isOn == IsOn)
            return;
        (IsOn, Interactable) = (isOn, false);
        body.KillTweens();
        body.MoveXTo(KnobPlace(isOn), SlideSeconds).InRealTime().Then(() =>
        {
            SetStatus(IsOn);
            Interactable = true;
        });
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        SetStatus(false);
    }

    protected override void OnLookChanged() => body.Scale = new Vector2(IsPressed ? PressedScale : IsHovered ? HoveredScale : 1);

    static float KnobPlace(bool isOn) => isOn ? KnobReach : -KnobReach;
}
