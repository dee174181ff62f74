namespace Zephan.UI;

/// <summary>A group that slides in from an edge of the screen, swings past its place and settles.</summary>
public abstract class SlidingGroup(Slide slide) : UIGroup
{
    public override void OnShow()
    {
        Node.KillTweens();
        new Sequence()
            .Wait(slide.Delay)
            .Append(Node.MoveTo(slide.Swing, slide.InSeconds, Space.Anchored))
            .Append(Node.MoveTo(slide.Rest, slide.InSeconds, Space.Anchored))
            .For(Node);
        Node.Active = true;
    }

    public override void OnHide(bool skipAnim = false)
    {
        Node.KillTweens();
        if (skipAnim)
            StayAway();
        else
            Node.MoveTo(slide.Away, slide.OutSeconds, Space.Anchored).Then(StayAway);
    }

    /// <summary>At the top or the bottom, the group is one design screen high and keeps to that edge on a taller one.</summary>
    protected override Node Build() => slide.Edge is { } edge
        ? new Node { AnchorMin = edge, AnchorMax = edge, Size = Screen.DesignSize, AnchoredPosition = slide.Rest }
        : base.Build();

    void StayAway() => (Node.AnchoredPosition, Node.Active) = (slide.Away, slide.StaysActive);
}
