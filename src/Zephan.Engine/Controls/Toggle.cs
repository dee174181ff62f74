/*
 * Flips its state on each click through IsOn, which raises Changed only when the value differs;
 * SetSilently updates state and mark without the event.
 */
namespace Zephan.Engine;

/// <summary>A button that is on or off.</summary>
public class Toggle : Button
{
    bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Shown only while it is on.</summary>
    public Node? Mark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        Mark?.Active = on;
    }

    /// <summary>
    /// Assigning Mark leaves its Active as it was, so the starting state reaches it here.
    /// </summary>
    protected override void OnCreated() => SetSilently(isOn);

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
