using SkiaSharp;

namespace Zephan.Engine;

/// <summary>Shows a picture in its node's rectangle, or at its natural size on a node that has no size.</summary>
public sealed class Sprite : Graphic
{
    const int DissolveBands = 8;

    // A fill is shown in steps finer than a pixel of any sprite, so that a slow timer changes the screen only when the
    // step does.
    const float FillSteps = 1024;

    // In sizes of the picture: a half-plane reaches well past it, and so does the corner of the wedge that is left,
    // however nearly a half turn (one step of the fill short of it at most) that wedge is.
    const float HalfPlane = 4, LeftCorner = 1000;
    const float DissolveEdge = 0.2f, ShineWidth = 0.22f, ShineSlant = 0.45f;

    /// <summary>Draws the pictures that are multiplied by a gradient, off the window.</summary>
    static readonly Brush Offscreen = new();

    Raster? shaded;
    (Picture?, Gradient?, float, SKSizeI, Matrix3x2) shadedFor;

    public Picture? Picture { get; set; }

    /// <summary>Fits the picture into the rectangle without distorting it. Nine-sliced pictures always stretch.</summary>
    public bool KeepsShape { get; set; }

    /// <summary>Scales the borders of a nine-sliced picture.</summary>
    public float BorderScale { get; set; } = 1;

    public Fill Fill { get; set; }

    /// <summary>How much of the picture is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    float ShownFill => MathF.Round(FillAmount * FillSteps) / FillSteps;

    /// <summary>Where a band of light is on its way across the picture. There is none at 0 and at 1.</summary>
    public float Shine { get; set; }

    /// <summary>How much of the picture has melted away from the top, from 0 to 1.</summary>
    public float Dissolve { get; set; }

    /// <summary>Multiplies the picture by a gradient.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>How much of its own light is added to the picture.</summary>
    public float Brightening { get; set; }

    /// <summary>
    /// Whether it is drawn as a stamp, as one of many alike that follow one another in the order, such as the sparks of a
    /// crowd that flies at once: those of one picture then reach the canvas in one call, where each would take one of its
    /// own. Its tint then multiplies it as a stamp's colour, and its size is rounded to its image's shape, which can leave
    /// an edge pixel a few levels apart from one drawn alone.
    /// </summary>
    public bool IsStamped { get; set; }

    public override Rect Bounds
    {
        get
        {
            if (Picture is null)
                return default;
            if (Node.Size == default && Node.AnchorMin == Node.AnchorMax)
                return new Rect(-Node.Pivot * Picture.Size, (Vector2.One - Node.Pivot) * Picture.Size);
            if (!KeepsShape || Picture.Slice is not null)
                return Node.Rect;

            var room = Node.Size / Picture.Size;
            return Rect.Around(Node.Rect.Centre, Picture.Size * MathF.Min(room.X, room.Y));
        }
    }

    internal override float Reach =>
        Picture is { Slice: null } picture && Gradient is null && Shine is <= 0 or >= 1 && Bounds.Size is var size
        && MathF.Abs((size.X * picture.Size.Y) - (size.Y * picture.Size.X)) <= 0.01f * size.X * picture.Size.Y
            ? picture.Reach
            : 1;

    /// <summary>Shows the picture of that address; null shows none.</summary>
    public void Show(string? address) => Picture = address is null ? null : Assets.Picture(address);

    public void UseNaturalSize() => Node.Size = Picture?.Size ?? Node.Size;

    /// <summary>
    /// Has its picture drawn in advance at the size that it is shown at once its node has grown that many times, as a
    /// button does that is about to swell: the frame that first shows it larger would otherwise draw that size itself.
    /// </summary>
    public void PrefetchGrown(float growth)
    {
        if (Picture is not { Slice: null } picture || Bounds.Size is not { X: > 0, Y: > 0 } size)
            return;

        ref readonly var world = ref Node.WorldMatrix;
        var across = new Vector2(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        var zoom = across / Camera.WorldPerScreenUnit * size / picture.Size * growth;
        picture.PrefetchAt(MathF.Max(zoom.X, zoom.Y));
    }

    protected override void Draw(Brush brush)
    {
        if (Picture is null || FillAmount <= 0)
            return;

        var rect = Bounds;
        if (FillAmount >= 1 && Shine is <= 0 or >= 1 && Dissolve <= 0 && Brightening <= 0 && Gradient is null)
        {
            if (IsStamped && Picture.Slice is null)
                brush.Stamp(Picture, Matrix3x2.CreateTranslation(rect.Centre), inWorld: false, rect.Size, Tint);
            else
                brush.Draw(Picture, rect, Tint, BorderScale);
            return;
        }

        if (FillAmount >= 1 && Shine is <= 0 or >= 1 && Dissolve <= 0 && Brightening <= 0 && !brush.IsGrey
            && TryDrawShaded(brush, Picture, Gradient!, rect))
            return;

        if (FillAmount < 1 && Fill is not (Fill.Clockwise or Fill.Anticlockwise)
            && Shine is <= 0 or >= 1 && Dissolve <= 0 && Brightening <= 0 && Gradient is null && Picture.Slice is null)
        {
            brush.DrawPart(Picture, rect, Kept(rect), Tint);
            return;
        }

        var canvas = brush.Canvas;
        var plain = canvas.Save();
        if (FillAmount < 1)
            ClipToFill(canvas, rect);
        if (Gradient is not null)
            canvas.SaveLayer(Brush.ToSkia(rect), null);

        if (Dissolve > 0)
            DrawDissolving(brush, Picture, rect);
        else
            brush.Draw(Picture, rect, Tint, BorderScale);

        Gradient?.Multiply(canvas, Brush.ToSkia(rect));
        if (Brightening > 0)
        {
            brush.Glows = true;
            brush.Draw(Picture, rect, Color.White.WithAlpha(Alpha * Brightening), BorderScale);
        }

        if (Shine is > 0 and < 1)
            DrawShine(brush, Picture, rect);
        canvas.RestoreToCount(plain);
    }

    internal override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(Picture);
        look.Add(KeepsShape);
        look.Add(BorderScale);
        look.Add(Fill);
        look.Add(ShownFill);
        look.Add(Shine is > 0 and < 1 ? Shine : 0);
        look.Add(Dissolve);
        look.Add(Gradient);
        look.Add(Brightening);
        look.Add(IsStamped);
    }

    internal override void Keep()
    {
        Picture?.Keep();
        shaded?.Keep();
    }

    internal override Graphic Likeness()
    {
        var copy = (Sprite)base.Likeness();
        copy.shaded = null;
        return copy;
    }

    protected override void OnDestroyed()
    {
        shaded?.Retire();
    }

    /// <summary>
    /// Draws the picture multiplied by its gradient from an image of exactly the pixels that it covers, made when that
    /// changes. Shaded in the window, it would take a layer each frame, and a layer makes the GPU finish all before it.
    /// </summary>
    bool TryDrawShaded(Brush brush, Picture picture, Gradient gradient, Rect rect)
    {
        if (brush.PixelsOf(rect) is not var (pixels, toImage))
            return false;

        var key = (picture, gradient, BorderScale, pixels.Size, toImage);
        if (key != shadedFor || shaded?.Use(brush.Gpu) is not { } image)
        {
            shaded?.Retire();
            using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear();
            Offscreen.Begin(surface.Canvas, toImage, Matrix3x2.Identity, 1, grey: false, glows: false, brush.PixelsPerUnit);
            Offscreen.Draw(picture, rect, Color.White, BorderScale);
            gradient.Multiply(surface.Canvas, Brush.ToSkia(rect));
            (shaded, shadedFor) = (new Raster(surface.Snapshot()), key);
            image = shaded.Use(brush.Gpu)!;
        }

        brush.DrawPixels(image, pixels.Location, Tint);
        return true;
    }

    void ClipToFill(SKCanvas canvas, Rect rect)
    {
        var fill = ShownFill;
        if (Fill is Fill.Clockwise or Fill.Anticlockwise)
        {
            ClipToWedge(canvas, rect, fill * 360, Fill == Fill.Clockwise);
            return;
        }

        canvas.ClipRect(Brush.ToSkia(Kept(rect)));
    }

    /// <summary>The part of the rectangle that a fill across or down shows.</summary>
    Rect Kept(Rect rect)
    {
        var cut = rect.Size * (1 - ShownFill) * (Fill is Fill.FromLeft or Fill.FromRight ? Vector2.UnitX : Vector2.UnitY);
        return Fill is Fill.FromLeft or Fill.FromBottom ? rect with { Max = rect.Max - cut } : rect with { Min = rect.Min + cut };
    }

    /// <summary>
    /// Clips to the wedge that a hand sweeps from twelve o'clock, in the picture's own proportions. It is cut with
    /// rectangles seen through a matrix, not with a path, which a running timer would otherwise make anew every few frames:
    /// up to a half turn it is where two half-planes meet, beyond it all but the wedge that is left.
    /// </summary>
    internal static void ClipToWedge(SKCanvas canvas, Rect rect, float degrees, bool isClockwise)
    {
        var start = isClockwise ? -90 : -90 - degrees;
        var drawn = canvas.TotalMatrix;
        var picture = drawn.PreConcat(SKMatrix.CreateTranslation(rect.Centre.X, -rect.Centre.Y)).PreConcat(SKMatrix.CreateScale(rect.Width, rect.Height));
        if (degrees <= 180)
        {
            canvas.SetMatrix(picture.PreConcat(SKMatrix.CreateRotationDegrees(start)));
            canvas.ClipRect(new SKRect(-HalfPlane, 0, HalfPlane, HalfPlane), antialias: true);
            canvas.SetMatrix(picture.PreConcat(SKMatrix.CreateRotationDegrees(start + degrees)));
            canvas.ClipRect(new SKRect(-HalfPlane, -HalfPlane, HalfPlane, 0), antialias: true);
        }
        else
        {
            // The corner of a square, sheared to the wedge between the hand and twelve o'clock; the nearer that wedge is
            // to a half turn the thinner the square's image, so the square is large enough to reach past the picture.
            var (from, to) = (Direction(start + degrees), Direction(start));
            canvas.SetMatrix(picture.PreConcat(new SKMatrix(from.X, to.X, 0, from.Y, to.Y, 0, 0, 0, 1)));
            canvas.ClipRect(new SKRect(0, 0, LeftCorner, LeftCorner), SKClipOperation.Difference, antialias: true);
        }

        canvas.SetMatrix(drawn);

        static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
    }

    void DrawDissolving(Brush brush, Picture picture, Rect rect)
    {
        var bandHeight = rect.Height * DissolveEdge / DissolveBands;
        var top = rect.Min.Y + rect.Height * (1 + DissolveEdge) * (1 - Dissolve);
        for (var band = 1; band <= DissolveBands; band++, top -= bandHeight)
        {
            var bottom = band < DissolveBands ? top - bandHeight : MathF.Min(rect.Min.Y, top);
            brush.Canvas.Save();
            brush.Canvas.ClipRect(new SKRect(rect.Min.X, -top, rect.Max.X, -bottom));
            brush.Draw(picture, rect, Tint.WithAlpha(Alpha * band / DissolveBands), BorderScale);
            brush.Canvas.Restore();
        }
    }

    // The picture is added to itself within a slanted band, which lights exactly its own shape.
    void DrawShine(Brush brush, Picture picture, Rect rect)
    {
        var halfWidth = rect.Width * ShineWidth / 2;
        var reach = rect.Width / 2 + halfWidth + rect.Height * ShineSlant / 2;
        var middle = rect.Centre + new Vector2(float.Lerp(-reach, reach, Shine), 0);
        brush.Place(new Matrix3x2(1, 0, ShineSlant, 1, middle.X, middle.Y));
        brush.Canvas.ClipRect(new SKRect(-halfWidth, -rect.Height, halfWidth, rect.Height), antialias: true);
        brush.Place(Matrix3x2.Identity);
        brush.Glows = true;
        brush.Draw(picture, rect, Color.White.WithAlpha(Alpha * 0.55f), BorderScale);
    }
}
