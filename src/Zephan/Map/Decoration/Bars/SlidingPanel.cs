namespace Zephan.Map;

/// <summary>A bar along an edge of the screen. It swings in past its place, and is switched off when out of sight.</summary>
/// <remarks>The three values are anchored heights.</remarks>
public abstract class SlidingPanel(float rest, float swing, float away) : UIForm
{
    const float InSeconds = 0.2f, OutSeconds = 0.15f;

    public bool IsHide { get; private set; } = true;

    public override void OnInit(object? userData = null)
    {
        if (IsHide)
            Put(away, active: false);
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Put(IsHide ? Node.AnchoredPosition.Y : rest, active: true);
        if (IsHide)
            new Sequence().Append(SlideTo(swing, InSeconds)).Append(SlideTo(rest, InSeconds)).For(Node);
        IsHide = false;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        IsHide = true;
        Node.KillTweens();
        Node.Interactable = false;
        SlideTo(away, OutSeconds).Then(() => Node.Active = false);
        base.OnHide(hideSuccessAction, userData);
    }

    void Put(float y, bool active)
    {
        Node.KillTweens();
        (Node.AnchoredPosition, Node.Active, Node.Interactable) = (new Vector2(0, y), active, true);
    }

    Tween SlideTo(float y, float seconds) => Node.MoveTo(new Vector2(0, y), seconds, Space.Anchored);
}
