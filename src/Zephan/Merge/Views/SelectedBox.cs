namespace Zephan.Merge;

/// <summary>The frame around the selected prop. It springs open, then breathes.</summary>
public sealed class SelectedBox : Component
{
    Node scaleObject = null!;

    public void Show()
    {
        scaleObject.KillTweens();
        Node.Active = true;
        scaleObject.Scale = new Vector2(0.8f);
        new Sequence().Append(scaleObject.ScaleTo(1.05f, 0.15f)).Append(scaleObject.ScaleTo(1, 0.15f)).For(scaleObject).Then(() =>
            new Sequence().Append(scaleObject.ScaleTo(1.05f, 0.5f)).Append(scaleObject.ScaleTo(1, 0.5f)).Looped().For(scaleObject));
    }

    public void Hide()
    {
        scaleObject.KillTweens();
        scaleObject.Scale = Vector2.One;
        Node.Active = false;
    }

    protected override Node Build() =>
        new Node("SelectedBox", Ui.Picture("merge_select").Sized(MergeSquare.Size + 6, MergeSquare.Size + 6).As(out scaleObject)).Hidden();
}
