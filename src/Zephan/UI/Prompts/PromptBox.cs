namespace Zephan.UI;

/// <summary>
/// A speech bubble that points at something to explain it. It starts hidden, and only its owner hides it again.
/// </summary>
public class PromptBox : Component
{
    const float GrowSeconds = 0.15f, Overshoot = 1.1f, SecondRefreshDelay = 0.02f;

    // By direction: the way from the target, and the triangle's place and turn.
    static readonly (Vector2 Way, Vector2 Triangle, float Turn)[] Sides =
        [(new(0, 1), new(0, -6), 0), (new(0, -1), new(0, 5), 0), (new(-1, 0), new(5, 0), -90), (new(1, 0), new(-4, 0), 90)];

    Node body = null!, triangleUp = null!, triangleDown = null!;

    /// <summary>The bubble's background, which holds its content.</summary>
    public Node Box { get; private set; } = null!;

    public PromptBoxShowDirection ShowDirection { get; private set; }

    /// <summary>While true, showing only hides.</summary>
    public bool ForbidShow { get; set; }

    /// <summary>From the target to the bubble.</summary>
    public float CenterOffset { get; set; } = 220;

    /// <summary>Slides the box along the side that carries the triangle.</summary>
    public float TriangelOffset { get; set; }

    public Vector2 BoxMinSize { get; set; } = new(600, 190);

    public Vector2 BoxMaxSize { get; set; } = new(600, 1000);

    /// <summary>Added once to the content's width and height.</summary>
    public Vector2 BoxPadding { get; set; } = new(10, 50);

    /// <param name="position">The target's place in the world.</param>
    public virtual void ShowPromptBox(PromptBoxShowDirection direction, Vector2 position)
    {
        HidePromptBox();
        if (ForbidShow)
            return;
        (ShowDirection, Node.WorldPosition, Node.Scale, Node.Active) = (direction, position, default, true);
        Appear();
    }

    public virtual void HidePromptBox()
    {
        Node.KillTweens();
        Node.Active = false;
    }

    /// <summary>Lays the bubble out. A subclass sizes the box first.</summary>
    public virtual void Refresh()
    {
        var (way, place, turn) = Sides[(int)ShowDirection];
        var isAbove = ShowDirection == PromptBoxShowDirection.Up;
        (body.Position, Box.Pivot) = (way * CenterOffset, (Vector2.One - way) / 2);
        Box.Position = way.X == 0 ? new Vector2(TriangelOffset, 0) : new Vector2(0, TriangelOffset);
        (triangleDown.Active, triangleUp.Active) = (isAbove, !isAbove);
        (isAbove ? triangleDown : triangleUp).At(place).Turned(turn);
    }

    public virtual void OnRelease() { }

    internal static void GrowIn(Node node, float seconds) =>
        node.ScaleTo(Overshoot, seconds).Then(() => node.ScaleTo(1, seconds));

    protected override Node Build() => Bubble();

    /// <summary>The tree of a bubble around this content.</summary>
    protected Node Bubble(params ReadOnlySpan<Node?> content) => Ui.Group(
        body = Ui.Group(
            Box = Ui.Picture("bubble").Sized(BoxMinSize.X, BoxMinSize.Y).With(content),
            triangleUp = Ui.Picture("bubble_pointer_up"),
            triangleDown = Ui.Picture("bubble_pointer_down"))).OutsideLayout().Hidden();

    protected virtual void Appear()
    {
        GrowIn(Node, GrowSeconds);
        Refresh();
        After(Wait.Seconds(SecondRefreshDelay), Refresh);
    }
}
