namespace Zephan.Engine;

/// <summary>
/// A text in its node's rectangle; a side of length 0 sets no limit. It is laid out only when something has changed and
/// somebody looks.
/// </summary>
public sealed class Label : Graphic, IArranger
{
    TextLayout? layout;
    Raster? raster;
    float rasterDensity;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";
    public TextStyle Style { get; set => Change(ref field, value); } = TextStyle.Plain;

    /// <summary>Where the text sits in the rectangle: an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>The share of its size down to which the text shrinks to fit; 1 forbids shrinking.</summary>
    public float MinScale { get; set; } = 0.4f;

    /// <summary>Must be off for anything that a player typed.</summary>
    public bool ReadsTags { get; set; } = true;

    /// <summary>Bends the text over a circle of this radius; a negative one bends it into a smile.</summary>
    public float ArcRadius { get; set; }

    /// <summary>The node takes the text's width, up to <see cref="MaxSize"/>.</summary>
    public bool FitsWidth { get; set => Change(ref field, value); }

    /// <summary>The node takes the text's height, up to <see cref="MaxSize"/>.</summary>
    public bool FitsHeight { get; set => Change(ref field, value); }

    /// <summary>The limit of a side that fits the text; 0 is none.</summary>
    public Vector2 MaxSize { get; set => Change(ref field, value); }

    /// <summary>The size that the text takes as it is shown.</summary>
    public Vector2 TextSize => Laid.Size;

    /// <summary>The size of the letters after shrinking.</summary>
    public float ShownFontSize => Laid.FontSize;

    public int LineCount => Laid.LineCount;

    /// <summary>Even at its smallest the text leaves its box, or breaks within a word.</summary>
    public bool Overflows => Laid.Overflows;

    public bool HasMissingGlyph => Laid.HasMissingGlyph;

    /// <summary>Where the text is, in the node's own units.</summary>
    public Rect TextRect
    {
        get
        {
            var min = Node.Rect.Min + (Node.Size - Laid.Size) * Alignment;
            return new Rect(min, min + Laid.Size);
        }
    }

    public override Rect Bounds => Text.Length == 0 ? default : TextRect.Grown(Laid.Margin);

    bool IArranger.IsStale { get; set; }

    TextLayout Laid
    {
        get
        {
            var box = new Vector2(FitsWidth ? MaxSize.X : Node.Width, FitsHeight ? MaxSize.Y : Node.Height);
            var request = new TextRequest(Style, box, Alignment.X, Wraps, MinScale, ReadsTags, ArcRadius, Fonts.Version);
            if (layout is not null && layout.Text == Text && layout.Request == request)
                return layout;

            DropRaster();
            return layout = new TextLayout(Text, request);
        }
    }

    /// <summary>The size that a text would take at the style's full size, wrapped at a width if one is given.</summary>
    public Vector2 Measure(string? text = null, float wrapWidth = 0) =>
        new TextLayout(text ?? Text, new TextRequest(Style, new Vector2(wrapWidth, 0), 0, wrapWidth > 0, 1, ReadsTags, 0, 0)).Size;

    /// <summary>The box of a character, or the place of the caret after the last, in the node's own units.</summary>
    public Rect CharacterBox(int index)
    {
        var (start, end) = (Laid.CaretAt(index), Laid.CaretAt(index + 1));
        return FromLayout(start.Min.Y == end.Min.Y ? start.Union(end) : start);
    }

    public Rect CaretBox(int index) => FromLayout(Laid.CaretAt(index));

    /// <summary>The caret place nearest to a point in the node's own units.</summary>
    public int CaretAt(Vector2 local) => Laid.CharacterAt(new Vector2(local.X - TextRect.Min.X, TextRect.Max.Y - local.Y));

    void IArranger.Arrange()
    {
        if (FitsWidth)
            Node.Width = Laid.Size.X;
        if (FitsHeight)
            Node.Height = Laid.Size.Y;
    }

    // A change of the text or of anything that lays it out makes a new layout.
    internal override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(Laid);
    }

    internal override void Keep() => raster?.Keep();

    internal override Graphic Likeness()
    {
        var copy = (Label)base.Likeness();
        copy.raster = null;
        ((IArranger)copy).IsStale = false;
        return copy;
    }

    protected override void OnAttached() => Layout.Invalidate(Node);

    protected override void OnDestroyed() => DropRaster();

    /// <summary>
    /// Draws the texts of a tree that is about to be shown, such as a form not yet switched on, at the window's scale:
    /// the frame that first shows the tree then only puts them on the screen. Those hidden within the tree are left.
    /// One shown at another scale, or changed before it is shown, is drawn again then, as it would have been. Lays out
    /// what is stale first, as the frame would. False, drawing nothing, while the window's scale is not yet known.
    /// </summary>
    public static bool DrawAhead(Node root)
    {
        if (Raster.PixelsPerUnit <= 0)
            return false;

        Layout.ArrangeStale();
        var left = int.MaxValue;
        DrawAheadIn(root, ref left);
        return true;
    }

    /// <summary>
    /// Draws the first text of the tree that <see cref="DrawAhead(Node)"/> would draw and that is not drawn yet, and says
    /// whether there was one: a tree whose texts take a few milliseconds has them drawn one a frame. False, drawing
    /// nothing, while the window's scale is not yet known.
    /// </summary>
    public static bool DrawNextAhead(Node root)
    {
        if (Raster.PixelsPerUnit <= 0)
            return false;

        Layout.ArrangeStale();
        var left = 1;
        DrawAheadIn(root, ref left);
        return left == 0;
    }

    /// <param name="left">How many more are drawn; those drawn already do not count.</param>
    static void DrawAheadIn(Node node, ref int left)
    {
        foreach (var component in node.Components)
        {
            if (left == 0)
                return;
            if (component is Label { Enabled: true, Text.Length: > 0 } label && label.DrawAhead(Raster.PixelsPerUnit))
                left--;
        }

        foreach (var child in node.Children)
        {
            if (left == 0)
                return;
            if (child.Active)
                DrawAheadIn(child, ref left);
        }
    }

    /// <summary>Whether it holds a drawing of its text that a frame could show without drawing it again.</summary>
    internal bool IsDrawn => raster is { IsKept: true };

    /// <summary>False where it is drawn already at that density.</summary>
    bool DrawAhead(float density)
    {
        var laid = Laid;
        if (raster is { IsKept: true } && rasterDensity == density)
            return false;

        DropRaster();
        (raster, rasterDensity) = (new Raster(laid.Render(density)), density);
        return true;
    }

    protected override void Draw(Brush brush)
    {
        if (Text.Length == 0)
            return;

        // Drawn for the canvas's own scale, or for twice or half that while the node is scaled far from it.
        var zoom = MathF.Max(brush.Zoom.X, brush.Zoom.Y);
        var density = brush.PixelsPerUnit * (zoom > 1.35f ? 2 : zoom < 0.45f ? 0.5f : 1);
        var bounds = Bounds;
        if (density != rasterDensity || raster?.Use(brush.Gpu) is not { } image)
        {
            DropRaster();
            (raster, rasterDensity) = (new Raster(Laid.Render(density)), density);
            image = raster.Use(brush.Gpu)!;
        }

        var size = new Vector2(image.Width, image.Height) / density;
        brush.DrawCrisp(image, new Rect(new Vector2(bounds.Min.X, bounds.Max.Y - size.Y), new Vector2(bounds.Min.X + size.X, bounds.Max.Y)), Tint);
    }

    Rect FromLayout(Rect box)
    {
        var (left, top) = (TextRect.Min.X, TextRect.Max.Y);
        return new Rect(new Vector2(left + box.Min.X, top - box.Max.Y), new Vector2(left + box.Max.X, top - box.Min.Y));
    }

    void DropRaster()
    {
        raster?.Retire();
        raster = null;
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Layout.Invalidate(Node);
    }
}
