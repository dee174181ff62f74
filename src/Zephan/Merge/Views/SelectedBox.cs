namespace Zephan.Merge;

/// <summary>
/// The frame around the selected prop: it grows in with a bounce and then breathes. Its four corners move with the
/// frame's anchors but keep their own size, so that the frame's lines stay as thick at any scale.
/// </summary>
public sealed class SelectedBox : Component
{
    const float Reach = (MergeSquare.Size + 6) / 2 - 3, CornerSize = 46, CornerMiddle = 15;

    static readonly Vector2[] Corners = [new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];

    Node scaleObject = null!;
    readonly List<Node> saclePos = [], scaleSprites = [];
    Tween? m_IdleSequence;

    /// <summary>Shown again while shown, it starts over from its small size, with one breathing loop.</summary>
    public void Show()
    {
        m_IdleSequence?.Kill();
        m_IdleSequence = null;
        scaleObject.KillTweens();
        Node.Active = true;
        scaleObject.Scale = new Vector2(0.8f);
        FollowScale();
        new Sequence().Append(scaleObject.ScaleTo(1.05f, 0.15f)).Append(scaleObject.ScaleTo(1, 0.15f)).EachFrame(FollowScale)
            .For(scaleObject).Then(() =>
            {
                m_IdleSequence = new Sequence().Append(scaleObject.ScaleTo(1.05f, 0.5f)).Append(scaleObject.ScaleTo(1, 0.5f))
                    .Looped().EachFrame(FollowScale);
                m_IdleSequence.For(scaleObject);
            });
    }

    public void Hide()
    {
        scaleObject.KillTweens();
        m_IdleSequence?.Kill();
        m_IdleSequence = null;
        scaleObject.Scale = Vector2.One;
        FollowScale();
        Node.Active = false;
    }

    /// <summary>Puts each corner on its anchor of the scaled frame.</summary>
    public void FollowScale()
    {
        for (var i = 0; i < scaleSprites.Count; i++)
            scaleSprites[i].Position = Node.ToLocal(saclePos[i].WorldPosition);
    }

    protected override Node Build()
    {
        scaleObject = new Node("Frame");
        var box = new Node("SelectedBox", scaleObject).Hidden();
        foreach (var corner in Corners)
        {
            var anchor = new Node("Anchor").At(corner * Reach);
            scaleObject.Add(anchor);
            saclePos.Add(anchor);

            // The corner's picture is the upper left one; the others are mirrors of it.
            var sprite = Ui.Picture("merge_select_corner").Sized(CornerSize, CornerSize);
            var inner = new Node("Corner", sprite.At(CornerMiddle, -CornerMiddle)) { Scale = new Vector2(-corner.X, corner.Y) };
            box.Add(inner);
            scaleSprites.Add(inner);
        }

        return box;
    }
}
