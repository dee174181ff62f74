namespace Zephan.Engine;

/// <summary>
/// Lines up the active children of its node by their sizes, and can fit the node around them. A child that is stretched
/// along the line, such as a background, is left alone; one stretched across it keeps its stretch.
/// </summary>
public sealed class Layout : Component, IArranger
{
    const int MostArrangementsPerFrame = 100_000;

    static readonly Queue<IArranger> Stale = [];

    public Lineup Lineup { get; set => Change(ref field, value); }
    public Vector2 Spacing { get; set => Change(ref field, value); }
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children sit when there is room to spare: an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>Of a grid.</summary>
    public int Columns { get; set => Change(ref field, value); } = 1;

    public bool FitsWidth { get; set => Change(ref field, value); }
    public bool FitsHeight { get; set => Change(ref field, value); }

    /// <summary>The least that a fitted side becomes.</summary>
    public Vector2 MinSize { get; set => Change(ref field, value); }

    bool IArranger.IsStale { get; set; }

    /// <summary>Does at once what is otherwise done at the end of the frame, for code that needs sizes and places now.</summary>
    public static void ArrangeStale()
    {
        for (var budget = MostArrangementsPerFrame; budget > 0 && Stale.TryDequeue(out var arranger); budget--)
        {
            arranger.IsStale = false;
            if (arranger is Component { IsDestroyed: false, Enabled: true })
                Diagnostics.Guard(arranger, static arranger => arranger.Arrange());
        }
    }

    internal static void InvalidateAll()
    {
        foreach (var node in Stage.Root.Descendants())
            Invalidate(node);
    }

    internal static void Invalidate(Node? node)
    {
        if (node is null)
            return;

        foreach (var component in node.ComponentList)
        {
            if (component is IArranger { IsStale: false } arranger)
            {
                arranger.IsStale = true;
                Stale.Enqueue(arranger);
            }
        }
    }

    /// <summary>A node's size changed, and with it that of all that is stretched over it.</summary>
    internal static void InvalidateStretched(Node node)
    {
        Invalidate(node);
        foreach (var child in node.ChildList)
        {
            if (child.AnchorMin != child.AnchorMax)
                InvalidateStretched(child);
        }
    }

    void IArranger.Arrange()
    {
        var items = Node.Children.Where(TakesPart).ToArray();
        var cell = items.Aggregate(Vector2.Zero, (largest, item) => Vector2.Max(largest, SizeOf(item)));
        var lines = items.Chunk(Math.Max(Lineup switch { Lineup.Row => items.Length, Lineup.Column => 1, _ => Columns }, 1)).ToArray();
        var content = new Vector2(
            lines.Select(WidthOf).DefaultIfEmpty().Max(), lines.Sum(HeightOf) + Spacing.Y * Math.Max(lines.Length - 1, 0));

        if (FitsWidth)
            Node.Width = MathF.Max(content.X + Padding.Total.X, MinSize.X);
        if (FitsHeight)
            Node.Height = MathF.Max(content.Y + Padding.Total.Y, MinSize.Y);

        var room = new Rect(Node.Rect.Min + new Vector2(Padding.Left, Padding.Bottom), Node.Rect.Max - new Vector2(Padding.Right, Padding.Top));
        var top = room.Max.Y - (room.Height - content.Y) * (1 - Alignment.Y);
        foreach (var line in lines)
        {
            var (left, height) = (room.Min.X + (room.Width - WidthOf(line)) * Alignment.X, HeightOf(line));
            foreach (var item in line)
            {
                var slot = new Vector2(SlotOf(item).X, height);
                Put(item, new Vector2(left, top - height) + (slot - SizeOf(item)) * Alignment);
                left += slot.X + Spacing.X;
            }

            top -= height + Spacing.Y;
        }

        Vector2 SlotOf(Node item) => Lineup == Lineup.Grid ? cell : SizeOf(item);

        float WidthOf(Node[] line) => line.Sum(item => SlotOf(item).X) + Spacing.X * (line.Length - 1);

        float HeightOf(Node[] line) => line.Max(item => SlotOf(item).Y);
    }

    protected override void OnAttached() => Invalidate(Node);

    protected override void OnEnabled() => Invalidate(Node);

    static bool IsStretched(Node node, int axis) => node.AnchorMin[axis] != node.AnchorMax[axis];

    static Vector2 SizeOf(Node item) => new(IsStretched(item, 0) ? 0 : item.Width, IsStretched(item, 1) ? 0 : item.Height);

    static void Put(Node item, Vector2 corner)
    {
        var place = corner + item.Size * item.Pivot;
        item.Position = new Vector2(IsStretched(item, 0) ? item.Position.X : place.X, IsStretched(item, 1) ? item.Position.Y : place.Y);
    }

    bool TakesPart(Node child) => child is { Active: true, IgnoresLayout: false } && !IsStretched(child, Lineup == Lineup.Row ? 0 : 1);

    void Change<T>(ref T field, T value)
    {
        field = value;
        Invalidate(Node);
    }
}
