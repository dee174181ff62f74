using SkiaSharp;

namespace Zephan.Engine;

/// <summary>What a graphic draws with: its node's own units, y up, with the inherited fade and grey applied.</summary>
public sealed partial class Brush
{
    const int MostFilters = 512;

    // A stamp may be drawn from an image whose pixels are this much out of its shape, in a frame this much out of square.
    const float StampSkew = 0.02f, StampShear = 1e-3f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKRoundRect Rounded = new();
    static readonly SKPaint Copied = new() { BlendMode = SKBlendMode.Src };

    readonly Dictionary<(uint Tint, bool Grey), SKColorFilter> filters = [];
    readonly SKPaint imagePaint = new(), shapePaint = new() { IsAntialias = true };
    readonly Stamps stamps = new();
    SKColorFilter? filterInUse;
    SKImage? measured;
    SKSizeI measuredPixels;
    SKCanvas canvas = null!;
    Matrix3x2 toPixels, view, world, nodeToPixels;
    float groupAlpha;
    bool isGrey;

    /// <summary>The canvas, with every stamp so far drawn on it.</summary>
    internal SKCanvas Canvas
    {
        get
        {
            DrawStamps();
            return canvas;
        }
    }

    /// <summary>That of the canvas, which is null on the CPU.</summary>
    internal GRContext? Gpu { get; private set; }

    internal float PixelsPerUnit { get; private set; }

    /// <summary>Whether what is drawn loses its colour.</summary>
    internal bool IsGrey => isGrey;

    /// <summary>How many times its size on the canvas a thing is shown.</summary>
    internal Vector2 Zoom => ZoomOf(toPixels);

    internal bool Glows
    {
        get;
        set
        {
            if (field != value)
            {
                DrawStamps();
                imagePaint.BlendMode = shapePaint.BlendMode = value ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            }

            field = value;
        }
    }

    /// <summary>Stretches a picture over a rectangle; a nine-sliced one keeps its borders, at <paramref name="borderScale"/>.</summary>
    public void Draw(Picture picture, in Rect rect, Color tint, float borderScale = 1)
    {
        if (rect.IsEmpty)
            return;

        if (picture.Slice is { } slice)
        {
            DrawSliced(picture, slice, rect, tint, borderScale);
            return;
        }

        var zoom = Zoom * rect.Size / picture.Size;
        Draw(picture.ImageFor(MathF.Max(zoom.X, zoom.Y), PixelsPerUnit, Gpu, out var visible), visible, rect, tint);
    }

    /// <summary>
    /// Draws a picture over a rectangle of that size, centred in a frame placed as <see cref="Place"/> does, as
    /// <see cref="Draw(Picture, in Rect, Color, float)"/> would. Stamps in a row that share an image, turned and scaled
    /// alike on both axes, reach the canvas in one call, which matters where there are hundreds, as in effects; glowing
    /// ones of a few images take a call for each image, however they come.
    /// </summary>
    public void Stamp(Picture picture, in Matrix3x2 frame, bool inWorld, Vector2 size, Color tint)
    {
        // Placed in the world, stamps of many nodes can go together.
        var (placed, under) = (inWorld ? frame : frame * world, view);
        if (picture.Slice is not null || isGrey || !TurnsAndScalesAlike(placed) || size.X <= 0 || size.Y <= 0)
        {
            Place(frame, inWorld);
            Draw(picture, Rect.Around(default, size), tint);
            return;
        }

        var zoom = ZoomOf(placed * under) * size / picture.Size;
        var drawn = picture.ImageFor(MathF.Max(zoom.X, zoom.Y), PixelsPerUnit, Gpu, out var visible);
        var (image, pixels) = stamps.Joined(picture, drawn, SizeOf(drawn), under);
        var scale = size.X / pixels.Width;
        if (MathF.Abs((size.Y / pixels.Height) - scale) > StampSkew * scale)
        {
            Place(frame, inWorld);
            Draw(image, Rect.Around(default, size), tint);
            return;
        }

        if (!stamps.Takes(image, under))
            DrawStamps();

        // On the canvas, y is down: the turn is mirrored, and the image's top left corner goes where the rectangle's does.
        var (cos, sin, width, height) = (placed.M11, placed.M21, pixels.Width * scale, pixels.Height * scale);
        var place = new SKRotationScaleMatrix(cos * scale, sin * scale,
            placed.M31 - (cos * width / 2) + (sin * height / 2), -placed.M32 - (sin * width / 2) - (cos * height / 2));
        stamps.Add(picture, image, pixels, image == drawn ? visible : SKRectI.Create(pixels.Width, pixels.Height), under, Glows, place, tint.WithAlpha(tint.A * groupAlpha).ToSkia());
    }

    /// <summary>
    /// Draws the part of a picture stretched over a rectangle that lies within <paramref name="kept"/>, as the whole
    /// cut by it shows: only those pixels of its image, over only that part of the rectangle. Cut by the canvas, the
    /// first frame that showed a bar filling had the GPU build the drawing of a clipped picture, which costs milliseconds.
    /// </summary>
    internal void DrawPart(Picture picture, in Rect rect, in Rect kept, Color tint)
    {
        var zoom = Zoom * rect.Size / picture.Size;
        var image = picture.ImageFor(MathF.Max(zoom.X, zoom.Y), PixelsPerUnit, Gpu, out var visible);
        var (whole, shown) = (ToSkia(rect), ToSkia(kept));
        var (across, down) = (whole.Width / image.Width, whole.Height / image.Height);
        var source = new SKRect(
            (shown.Left - whole.Left) / across, (shown.Top - whole.Top) / down, (shown.Right - whole.Left) / across, (shown.Bottom - whole.Top) / down);
        source = SKRect.Intersect(source, visible);
        if (source.Width <= 0 || source.Height <= 0)
            return;

        var part = new SKRect(
            whole.Left + (source.Left * across), whole.Top + (source.Top * down), whole.Left + (source.Right * across), whole.Top + (source.Bottom * down));
        Canvas.DrawImage(image, source, part, Smooth, ImagePaint(tint));
    }

    public void Fill(in Rect rect, Color color, float cornerRadius = 0)
    {
        if (cornerRadius > 0)
            Canvas.DrawRoundRect(ToSkia(rect), cornerRadius, cornerRadius, ShapePaint(color));
        else
            Canvas.DrawRect(ToSkia(rect), ShapePaint(color));
    }

    /// <summary>From here on, draws in a frame placed within the node's own, or within the world.</summary>
    public void Place(in Matrix3x2 frame, bool inWorld = false) => SetMatrix(frame * (inWorld ? view : nodeToPixels));

    /// <summary>The canvas is y down, so a node's rectangle is mirrored on its way there.</summary>
    internal static SKRect ToSkia(in Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    internal static void ClipRounded(SKCanvas canvas, SKRect rect, float radius, SKClipOperation operation = SKClipOperation.Intersect)
    {
        Rounded.SetRect(rect, radius, radius);
        canvas.ClipRoundRect(Rounded, operation, antialias: true);
    }

    /// <summary>Puts the paints into a known state, so that no drawing depends on the one before.</summary>
    internal void Clean()
    {
        imagePaint.ColorFilter = filterInUse = null;
        imagePaint.BlendMode = shapePaint.BlendMode = SKBlendMode.SrcOver;
        Glows = false;
    }

    internal void Begin(SKCanvas canvas, in Matrix3x2 world, in Matrix3x2 view, float alpha, bool grey, bool glows, float pixelsPerUnit)
    {
        // Stamps wait across graphics, for those of the next graphic may join them.
        if (!ReferenceEquals(canvas, this.canvas))
        {
            DrawStamps();
            Gpu = canvas.Context as GRContext;
        }
        (this.canvas, this.view, this.world, groupAlpha, isGrey, Glows, PixelsPerUnit) = (canvas, view, world, alpha, grey, glows, pixelsPerUnit);
        SetMatrix(nodeToPixels = world * view);
    }

    internal void Draw(SKImage image, in Rect rect, Color tint) => Canvas.DrawImage(image, ToSkia(rect), Smooth, ImagePaint(tint));

    /// <summary>
    /// Draws only the part of an image that holds anything, where it stands in the whole: the light behind a
    /// celebration, drawn larger than the screen, would otherwise mix its clear margins into it pixel by pixel.
    /// </summary>
    void Draw(SKImage image, SKRectI visible, in Rect rect, Color tint)
    {
        if (visible.Width == image.Width && visible.Height == image.Height)
        {
            Draw(image, rect, tint);
            return;
        }

        if (visible.IsEmpty)
            return;

        var whole = ToSkia(rect);
        var (across, down) = (whole.Width / image.Width, whole.Height / image.Height);
        var part = new SKRect(
            whole.Left + (visible.Left * across), whole.Top + (visible.Top * down), whole.Left + (visible.Right * across), whole.Top + (visible.Bottom * down));
        Canvas.DrawImage(image, visible, part, Smooth, ImagePaint(tint));
    }

    /// <summary>Draws an image made for exactly this zoom on whole pixels, where nothing turns it, so that it stays crisp.</summary>
    internal void DrawCrisp(SKImage image, in Rect rect, Color tint)
    {
        var pixels = rect.Transformed(toPixels);
        var isPlain = toPixels is { M12: 0, M21: 0, M11: > 0, M22: < 0 } && MathF.Abs(pixels.Width - image.Width) < 0.05f;
        var nudge = isPlain ? (Vector2.Round(pixels.Min) - pixels.Min) / new Vector2(toPixels.M11, toPixels.M22) : default;
        Draw(image, new Rect(rect.Min + nudge, rect.Max + nudge), tint);
    }

    /// <summary>
    /// The whole pixels that a rectangle of the node covers, and the matrix from the node's units to an image of just
    /// those pixels; none where the node is turned or mirrored.
    /// </summary>
    internal (SKRectI Pixels, Matrix3x2 ToImage)? PixelsOf(in Rect rect)
    {
        if (toPixels is not { M12: 0, M21: 0, M11: > 0, M22: < 0 })
            return null;

        var pixels = rect.Transformed(toPixels);
        var (min, max) = (new Vector2(MathF.Floor(pixels.Min.X), MathF.Floor(pixels.Min.Y)), new Vector2(MathF.Ceiling(pixels.Max.X), MathF.Ceiling(pixels.Max.Y)));
        var covered = new SKRectI((int)min.X, (int)min.Y, (int)MathF.Max(max.X, min.X + 1), (int)MathF.Max(max.Y, min.Y + 1));
        return (covered, toPixels * Matrix3x2.CreateTranslation(-min));
    }

    /// <summary>Draws an image pixel for pixel, its upper left corner at that pixel of the canvas.</summary>
    internal void DrawPixels(SKImage image, SKPointI corner, Color tint)
    {
        var frame = toPixels;
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, corner.X, corner.Y, Smooth, ImagePaint(tint));
        SetMatrix(frame);
    }

    internal SKPaint ShapePaint(Color color)
    {
        var luminance = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        shapePaint.Color = (isGrey ? new Color(luminance, luminance, luminance) : color).WithAlpha(color.A * groupAlpha).ToSkia();
        return shapePaint;
    }

    /// <summary>How many kinds of drawing <see cref="TryKind"/> has.</summary>
    internal const int Kinds = 8;

    /// <summary>
    /// Uses a kind of drawing that the first frames of forms were seen to have the GPU compile, in the corner of the
    /// canvas, and has the GPU carry it out at once: left for the frame, it would be dropped unseen by the clear that the
    /// frame begins with, and nothing would be compiled. A GPU drawn in software compiles each kind anew for light that
    /// is added, for a picture of the GPU's own, such as the one kept of what lies beneath a dark veil, and for a picture
    /// that is a power of two pixels across, or down, or both, or neither. Met first in a level some minutes into a
    /// game, on top of all that the game holds then, its compiler's code made the highest memory of the run.
    /// </summary>
    internal void TryKind(SKCanvas canvas, int kind)
    {
        var rect = new Rect(new Vector2(0, -20), new Vector2(20, 0));
        switch (kind)
        {
            case 0:
                TryFills(canvas, rect);
                break;
            case 1 or 2:
                using (var image = Tried(8, 8))
                {
                    if (kind == 1)
                        TryCuts(canvas, image, rect);
                    else
                        TryFades(canvas, image, rect);
                }

                break;
            case 3:
                foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(7, 5), (5, 8)])
                {
                    using var image = Tried(width, height);
                    TryCuts(canvas, image, rect);
                    TryFades(canvas, image, rect);
                }

                break;
            case 4:
                foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(7, 5), (8, 8)])
                {
                    using var image = Tried(width, height);
                    TryGlows(canvas, image, rect);
                }

                break;
            default:
                TryOwn(canvas, rect, kind == 5 ? (7, 5) : kind == 6 ? (8, 8) : (8, 5));
                break;
        }

        canvas.ResetMatrix();
        Gpu?.Flush();
    }

    /// <summary>
    /// Every kind, on a picture made as the painter makes its own: cleared in part, as a frame that draws only part of
    /// one clears that part, and with another copied onto it, as the kept picture of what stands still is.
    /// </summary>
    void TryOwn(SKCanvas canvas, in Rect rect, (int Width, int Height) shape)
    {
        var info = new SKImageInfo(20, 20, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (Gpu is not { } gpu || SKSurface.Create(gpu, false, info) is not { } own)
            return;

        using (own)
        {
            using var image = Tried(shape.Width, shape.Height);
            var (drawn, whole) = (own.Canvas, own.Canvas.Save());
            drawn.ClipRect(new SKRect(2, 2, 9, 7));
            drawn.Clear(SKColors.Black);
            drawn.RestoreToCount(whole);
            TryFills(drawn, rect);
            TryCuts(drawn, image, rect);
            TryFades(drawn, image, rect);
            TryGlows(drawn, image, rect);
            drawn.ResetMatrix();
            using (var copied = SKSurface.Create(gpu, false, info))
            {
                drawn.Save();
                drawn.ClipRect(new SKRect(3, 3, 15, 12));
                copied?.Draw(drawn, 0, 0, Copied);
                drawn.RestoreToCount(whole);
            }

            gpu.Flush();
        }

        // The frame goes on with the brush on its own canvas.
        Begin(canvas, Matrix3x2.Identity, Matrix3x2.Identity, 1, grey: false, glows: false, PixelsPerUnit);
    }

    static SKImage Tried(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        return surface.Snapshot();
    }

    /// <summary>
    /// A picture that glows, whole, see-through and tinted; stamped so, as the sparks of an effect are; and lit by a
    /// shine, as a gem is.
    /// </summary>
    void TryGlows(SKCanvas canvas, SKImage image, in Rect rect)
    {
        Begin(canvas, Matrix3x2.CreateTranslation(0.3f, -0.4f), Matrix3x2.CreateScale(1, -1), 1, grey: false, glows: true, PixelsPerUnit);
        var tint = new Color(1, 0.5f, 0.25f, 0.5f);
        Draw(image, rect, Color.White);
        Draw(image, rect, Color.White.WithAlpha(0.5f));
        Draw(image, rect, tint);
        var pixels = new SKSizeI(image.Width, image.Height);
        var place = new SKRotationScaleMatrix(1, 0, 2, 3);
        foreach (var color in (ReadOnlySpan<SKColor>)[SKColors.White, SKColors.White.WithAlpha(128), tint.ToSkia()])
        {
            stamps.Add(null, image, pixels, SKRectI.Create(pixels.Width, pixels.Height), view, glows: true, place, color);
            DrawStamps();
        }

        var whole = canvas.Save();
        Place(new Matrix3x2(1, 0, 0.3f, 1, 10, -10));
        canvas.ClipRect(new SKRect(-3, -20, 3, 20), antialias: true);
        Place(Matrix3x2.Identity);
        Draw(image, rect, Color.White.WithAlpha(0.55f));
        canvas.RestoreToCount(whole);
        Glows = false;
    }

    /// <summary>
    /// A rectangle whose edges fall between pixels, solid and see-through: the GPU shades its edges by fading the colour
    /// of its corners, as with a backdrop that slides in.
    /// </summary>
    void TryFills(SKCanvas canvas, in Rect rect)
    {
        Begin(canvas, Matrix3x2.CreateTranslation(0.3f, -0.4f), Matrix3x2.CreateScale(1, -1), 1, grey: false, glows: false, PixelsPerUnit);
        Fill(rect, Color.White);
        Fill(rect, Color.White.WithAlpha(0.5f));
    }

    /// <summary>
    /// A picture cut as a timer's wedge cuts it at a quarter turn, where the second line runs straight down between two
    /// pixels, short of a half turn and past it; and by one slanted line, as a shine is.
    /// </summary>
    void TryCuts(SKCanvas canvas, SKImage image, in Rect rect)
    {
        Begin(canvas, Matrix3x2.CreateTranslation(0.3f, -0.4f), Matrix3x2.CreateScale(1, -1), 1, grey: false, glows: false, PixelsPerUnit);
        var drawn = canvas.TotalMatrix;
        foreach (var degrees in (ReadOnlySpan<float>)[90, 100, 250, 0])
        {
            var whole = canvas.Save();
            if (degrees > 0)
                Sprite.ClipToWedge(canvas, rect, degrees, isClockwise: true);
            else
            {
                canvas.SetMatrix(drawn.PreConcat(SKMatrix.CreateSkew(0.2f, 0)));
                canvas.ClipRect(new SKRect(5, -20, 15, 40), antialias: true);
                canvas.SetMatrix(drawn);
            }

            Draw(image, rect, Color.White);
            canvas.RestoreToCount(whole);
        }
    }

    /// <summary>
    /// A picture tinted and see-through, whole and in part, as the dots of a line that fade in at its ends are: the
    /// first frame of aiming drew them so; tinted alone, as a glow is; and in part as it is, as a picture drawn only where
    /// it holds anything is.
    /// </summary>
    void TryFades(SKCanvas canvas, SKImage image, in Rect rect)
    {
        Begin(canvas, Matrix3x2.CreateTranslation(0.3f, -0.4f), Matrix3x2.CreateScale(1, -1), 1, grey: false, glows: false, PixelsPerUnit);
        var (tint, part) = (new Color(1, 0.5f, 0.25f, 0.5f), new SKRectI(1, 1, image.Width - 1, image.Height - 1));
        Draw(image, rect, tint);
        Draw(image, rect, tint.WithAlpha(1));
        Draw(image, part, rect, tint);
        Draw(image, part, rect, Color.White);
    }

    void DrawSliced(Picture picture, Insets slice, in Rect rect, Color tint, float borderScale)
    {
        // A picture that is sliced only across, such as a button, keeps the shape of its ends at any height.
        if (slice.Total.Y == 0)
            borderScale = rect.Height / picture.Size.Y;

        // Too small a rectangle shrinks all borders alike, so that round corners stay round.
        var room = rect.Size / Vector2.Max(slice.Total, Vector2.One);
        var scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        var image = picture.ImageFor(MathF.Max(Zoom.X, Zoom.Y) * scale, PixelsPerUnit, Gpu);
        var density = image.Width / picture.Size.X;
        var (left, top) = (Math.Min((int)(slice.Left * density), image.Width - 1), Math.Min((int)(slice.Top * density), image.Height - 1));
        var middle = new SKRectI(
            left, top, Math.Max(image.Width - (int)(slice.Right * density), left + 1), Math.Max(image.Height - (int)(slice.Bottom * density), top + 1));

        var (frame, unitsPerPixel) = (toPixels, scale / density);
        SetMatrix(Matrix3x2.CreateScale(unitsPerPixel) * frame);
        Canvas.DrawImageNinePatch(
            image, middle, ToSkia(new Rect(rect.Min / unitsPerPixel, rect.Max / unitsPerPixel)), SKFilterMode.Linear, ImagePaint(tint));
        SetMatrix(frame);
    }

    static bool TurnsAndScalesAlike(in Matrix3x2 m)
    {
        var scale = MathF.Abs(m.M11) + MathF.Abs(m.M12);
        return MathF.Abs(m.M11 - m.M22) <= StampShear * scale && MathF.Abs(m.M12 + m.M21) <= StampShear * scale;
    }

    /// <summary>
    /// How many pixels an image has across and down. Asking an image is a call into native code, and the stamps of a
    /// spray, hundreds a frame, come mostly one image after another, so the last one asked is remembered.
    /// </summary>
    SKSizeI SizeOf(SKImage image)
    {
        if (image != measured)
            (measured, measuredPixels) = (image, new SKSizeI(image.Width, image.Height));
        return measuredPixels;
    }

    Vector2 ZoomOf(in Matrix3x2 m) => new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length()) / PixelsPerUnit;

    /// <summary>Sends the stamps that wait to the canvas.</summary>
    internal void DrawStamps()
    {
        if (stamps.IsEmpty)
            return;

        var frame = toPixels;
        SetMatrix(stamps.Under);
        imagePaint.ColorFilter = filterInUse = null;
        imagePaint.Color = SKColors.White;
        stamps.DrawOn(canvas, imagePaint, Smooth);
        SetMatrix(frame);
    }

    void SetMatrix(in Matrix3x2 m)
    {
        toPixels = m;
        canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
    }

    SKPaint ImagePaint(Color tint)
    {
        var filter = tint is { R: 1, G: 1, B: 1 } && !isGrey ? null : Filter(tint);
        if (filter != filterInUse)
            imagePaint.ColorFilter = filterInUse = filter;
        imagePaint.Color = Color.White.WithAlpha(tint.A * groupAlpha).ToSkia();
        return imagePaint;
    }

    /// <summary>
    /// A tint multiplies each pixel by its colour, which a GPU drawn in software does in well under the time that it takes
    /// for a colour matrix; grey, which mixes the channels, takes a matrix.
    /// </summary>
    SKColorFilter Filter(Color tint)
    {
        var key = ((uint)tint.ToSkia() & 0xffffff, isGrey);
        if (filters.TryGetValue(key, out var filter))
            return filter;

        if (filters.Count == MostFilters)
        {
            foreach (var old in filters.Values)
                old.Dispose();
            filters.Clear();
        }

        if (!isGrey)
            return filters[key] = SKColorFilter.CreateBlendMode(new SKColor(key.Item1 | 0xff000000), SKBlendMode.Modulate);

        var (r, g, b) = (0.3f * tint.R, 0.59f * tint.G, 0.11f * tint.B);
        return filters[key] = SKColorFilter.CreateColorMatrix([r, g, b, 0, 0, r, g, b, 0, 0, r, g, b, 0, 0, 0, 0, 0, 1, 0]);
    }
}
