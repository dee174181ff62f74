namespace Zephan.Map;

/// <summary>A panel that frames the main area. It swings in past its place, and reports a hide once it has slid away.</summary>
/// <remarks>The three values are heights within its group.</remarks>
public abstract class MapPanel(float rest, float swing, float away) : UIForm
{
    const float InSeconds = 0.2f, OutSeconds = 0.15f;

    protected bool isHide = true;

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        if (isHide)
        {
            (isHide, Node.Active) = (false, true);
            Node.KillTweens();
            new Sequence().Append(Node.MoveYTo(swing, InSeconds)).Append(Node.MoveYTo(rest, InSeconds)).For(Node);
        }

        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        if (isHide)
            return;

        isHide = true;
        Node.KillTweens();
        Node.MoveYTo(away, OutSeconds).Then(() =>
        {
            Node.Active = false;
            base.OnHide(hideSuccessAction, userData);
        });
    }

    protected override void OnAttached() => Node.At(0, isHide ? away : rest);
}
