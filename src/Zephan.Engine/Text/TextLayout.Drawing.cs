/*
 * Paints a text that is already shaped onto a transparent bitmap of its own. Render sizes the
 * bitmap from the layout and its margin, then paints from back to front: shadow, outline, faces.
 * The edge and face passes both walk Runs, which pairs each shaped run with its markup span and
 * its shift into place, and both end in DrawGlyphs, which sets letters straight or on an arc. The
 * layout is only read here, so it can be rendered again at another density.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Zephan.Engine;

sealed partial class TextLayout
{
    /// <summary>How far ink may reach beyond <see cref="Size"/>: outline, shadow, tall accents and the droop of an arc.</summary>
    public Vector2 Margin
    {
        get
        {
            // The drop of the text's ends below its middle on the arc; the radius's sign cancels
            // out. Width 200 on radius 200 gives an angle of 0.5 and a droop of about 24.5.
            var droop = Request.ArcRadius == 0 ? 0 : MathF.Abs(Request.ArcRadius) * (1 - MathF.Cos(Size.X / 2 / Request.ArcRadius));
            var ink = FontSize * (0.3f + Request.Style.Outline + Request.Style.Shadow);
            // On an arc the outer letters lean sideways, hence one more font size across.
            return new Vector2(ink + (droop > 0 ? FontSize : 0), ink + droop);
        }
    }

    /// <summary>Draws the text with its margin, at that many pixels to the unit.</summary>
    public SKImage Render(float density)
    {
        var pixels = (Size + 2 * Margin) * density;
        using var surface = SKSurface.Create(
            new SKImageInfo((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y), SKColorType.Rgba8888, SKAlphaType.Premul));
        var (canvas, style) = (surface.Canvas, Request.Style);
        canvas.Clear();
        canvas.Scale(density);
        // Comes after the scaling, so the margin counts in units, not pixels, and layout
        // coordinates hold from here on.
        canvas.Translate(Margin.X, Margin.Y);

        // A stroke straddles the letter's edge, so its width is doubled: an outline of 0.1 at size
        // 40 strokes 8 wide and reaches 4 outwards.
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Style = style.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * style.Outline * FontSize,
            StrokeJoin = SKStrokeJoin.Round,
        };
        if (style.Shadow > 0)
            DrawEdge(canvas, edge, style.ShadowColor, style.Shadow * FontSize);
        if (style.Outline > 0)
            DrawEdge(canvas, edge, style.OutlineColor, 0);
        DrawFaces(canvas, density);
        return surface.Snapshot();
    }

    IEnumerable<(FontRun Run, Markup.Span Span, SKPoint Offset, int Line)> Runs() =>
        from line in block.Lines.Index()
        from run in line.Item.Runs
        where run.RunKind == FontRunKind.Normal && run.Glyphs.Length > 0
        select (run, spans.GetValueOrDefault(run.Style), OffsetOf(line.Item, line.Index), line.Index);

    void DrawEdge(SKCanvas canvas, SKPaint paint, Color color, float drop)
    {
        paint.Color = color.ToSkia();
        // A picture's run holds only the placeholder letter, which must not show as an edge.
        foreach (var (run, _, offset, _) in Runs().Where(item => item.Span.Picture is null))
            DrawGlyphs(canvas, run, offset + new SKPoint(0, drop), paint);
    }

    void DrawFaces(SKCanvas canvas, float density)
    {
        var style = Request.Style;
        foreach (var (run, span, offset, line) in Runs())
        {
            var middle = (line + 0.5f) * LineHeight;
            if (span.Picture is not null)
            {
                DrawPicture(canvas, span.Picture, new SKPoint(run.XCoord + run.Width / 2 + offset.X, middle), density);
                continue;
            }

            // A colour from a tag overrides the gradient. At size 40 the gradient runs from 14.4
            // above the line's middle to the baseline, 14.4 below it.
            using var gradient = span.Color is null && style.FootColor is { } foot
                ? SKShader.CreateLinearGradient(
                    new SKPoint(0, middle - BaselineDrop * FontSize), new SKPoint(0, middle + BaselineDrop * FontSize),
                    [style.Color.ToSkia(), foot.ToSkia()], SKShaderTileMode.Clamp)
                : null;
            using var paint = new SKPaint { IsAntialias = true, Color = (span.Color ?? style.Color).ToSkia(), Shader = gradient };
            DrawGlyphs(canvas, run, offset, paint);
        }
    }

    void DrawPicture(SKCanvas canvas, string address, SKPoint centre, float density)
    {
        if (Assets.Picture(address) is not { } picture)
            return;

        // The longer side becomes the font size: 200 by 100 at size 40 is drawn 40 by 20.
        var size = picture.Size * FontSize / MathF.Max(picture.Size.X, picture.Size.Y);
        using var image = picture.Render((int)(size.X * density) + 1, (int)(size.Y * density) + 1);
        canvas.DrawImage(image, SKRect.Create(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y), new SKSamplingOptions(SKFilterMode.Linear));
    }

    void DrawGlyphs(SKCanvas canvas, FontRun run, SKPoint offset, SKPaint paint)
    {
        using var font = new SKFont(run.Typeface, FontSize) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        using var builder = new SKTextBlobBuilder();
        var places = run.GlyphPositions.ToArray();
        if (Request.ArcRadius == 0)
        {
            builder.AddPositionedRun(run.Glyphs.AsSpan(), font, [.. places.Select(place => place + offset)]);
        }
        else
        {
            var widths = font.GetGlyphWidths(run.Glyphs.AsSpan());
            builder.AddRotationScaleRun(run.Glyphs.AsSpan(), font, [.. places.Select((place, i) => OnArc(place + offset, widths[i]))]);
        }

        using var blob = builder.Build();
        canvas.DrawText(blob, 0, 0, paint);
    }

    /// <summary>
    /// Turns a letter about the middle of its width, around a centre one radius below the text's
    /// foot. At the text's middle the angle is 0 and the letter stays where it was.
    /// </summary>
    SKRotationScaleMatrix OnArc(SKPoint place, float width)
    {
        var radius = Request.ArcRadius;
        var (sin, cos) = MathF.SinCos((place.X + width / 2 - Size.X / 2) / radius);
        var reach = radius + Size.Y - place.Y;
        return new SKRotationScaleMatrix(cos, sin, Size.X / 2 + sin * reach - cos * width / 2, Size.Y + radius - cos * reach - sin * width / 2);
    }
}
