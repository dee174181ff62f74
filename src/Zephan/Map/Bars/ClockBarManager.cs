namespace Zephan.Map;

/// <summary>A small label for a time, which is shown while there is one to tell.</summary>
public sealed class ClockBarManager(Label timeText) : Component
{
    public Label TimeText => timeText;

    public void OnShow() => Node.Active = true;

    public void OnHide() => Node.Active = false;
}
