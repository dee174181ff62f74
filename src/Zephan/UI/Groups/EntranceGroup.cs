namespace Zephan.UI;

/// <summary>A side of the map: a column of entrances, oldest at the top.</summary>
/// <param name="side">-1 for the left, 1 for the right.</param>
public abstract class EntranceGroup(int side) : SlidingGroup(
    new Slide(Rest: default, Swing: new(-60 * side, 0), Away: new(300 * side, 0)) { Delay = 0.15f, InSeconds = 0.15f })
{
    protected const int Room = 5;

    // From the edge of the screen to the middle of an entrance.
    const float Inset = 72.4f, FirstDrop = 420;

    static readonly (float Step, float Scale) Roomy = (229, 1), Tight = (215, 0.95f);

    public override void RefreshLayout()
    {
        if (UIFormCount > Room)
            MakeRoom();

        var isTall = Screen.Height * Screen.DesignSize.X > Screen.Width * Screen.DesignSize.Y;
        var (step, scale) = UIFormCount >= Room && !isTall ? Tight : Roomy;
        var corner = side < 0 ? Anchor.TopLeft : Anchor.TopRight;

        // The newest form gets its serial id only after this refresh, so the group's own order tells the age.
        foreach (var (row, form) in Enumerable.Reverse(GetAllUIForms()).Index())
        {
            (form.Node.AnchorMin, form.Node.AnchorMax, form.Node.Scale) = (corner, corner, new Vector2(scale));
            form.Node.AnchoredPosition = new Vector2(-side * Inset, -FirstDrop - row * step);
            foreach (var part in form.Node.GetAllBelow<Leaning>())
                Lean(part, form.Node, Inset / scale - EdgeRoom);
        }
    }

    // The parts wider than an entrance keep this far from the screen's edge.
    const float EdgeRoom = 4;

    /// <param name="room">From the middle of the entrance to the edge, in the entrance's own units.</param>
    void Lean(Leaning part, Node entrance, float room) =>
        part.Node.Position = part.Node.Position with { X = part.Home + ShiftOf(part.Leader ?? part, entrance, room) };

    float ShiftOf(Leaning part, Node entrance, float room)
    {
        var middle = part.Home;
        for (var node = part.Node.Parent; node is not null && node != entrance; node = node.Parent)
            middle += node.Position.X;
        var (left, right) = (middle + part.Node.Rect.Min.X, middle + part.Node.Rect.Max.X);
        return side < 0 ? Math.Max(0, -room - left) : -Math.Max(0, right - room);
    }

    /// <summary>Hides the entrances that matter least.</summary>
    protected abstract void MakeRoom();
}
