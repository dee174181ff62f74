namespace Zephan.UI;

/// <summary>
/// A button on the map with a countdown and a warning sign. A subclass sets the fields where it builds its tree.
/// </summary>
public abstract class MapButtonBase : UIForm
{
    protected DelayButton button = null!;
    protected CountdownTimer timer = null!;
    protected ObjectShaker warningSign = null!;
    protected SimpleSlider? slider;
    protected TextLocalize? lockText;

    public override string Name => nameof(MapButtonBase);

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        button.OnInit(OnButtonClick);
    }

    public override void OnReset()
    {
        button.SetListener(null);
        timer.OnReset();
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        timer.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    protected override bool IsActiveOnlyWhileShown => true;

    public override void OnCover() => button.Interactable = false;

    public override void OnReveal() => button.Interactable = true;

    public virtual void OnButtonClick() { }

    public virtual void SetWarningSign(bool isShow)
    {
        if (isShow == warningSign.Node.Active)
            return;
        warningSign.Node.Active = isShow;
        if (isShow)
            warningSign.OnInit();
        else
            warningSign.OnReset();
    }
}
