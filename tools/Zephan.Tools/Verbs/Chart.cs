/*
 * Draws lines of points into a PNG of fixed size. Callers add their lines first, each with the
 * value that stands at the top of its scale, and then call Write, which fits the horizontal axis
 * to the points of all lines together. Smoothed is a separate step for the caller, run on the
 * points before they are added.
 */
using SkiaSharp;

namespace Zephan.Tools;

/// <summary>
/// Lines over a common horizontal axis, each against a scale of its own at the left or the right, written as a picture for
/// those who would rather look than read.
/// </summary>
sealed class Chart(string title, string across)
{
    const int Width = 1200, Height = 600, Margin = 70, Top = 50;

    static readonly SKColor Ground = new(0x14, 0x10, 0x2b), Grid = new(0x3a, 0x34, 0x5c), Ink = new(0xf2, 0xee, 0xff);

    readonly List<Line> lines = [];

    /// <param name="isRight">Its scale stands at the right, since two scales share the left badly.</param>
    public Chart Add(string name, SKColor color, IReadOnlyList<(double X, double Y)> points, double top, bool isRight = false, bool isFlat = false)
    {
        // The list is kept as given, and top must be above zero because Write divides by it.
        lines.Add(new Line(name, color, points, top, isRight, isFlat));
        return this;
    }

    public void Write(string file)
    {
        var points = lines.SelectMany(line => line.Points).ToList();
        // With nothing to draw, no file is written, and one already there stays as it is.
        if (points.Count == 0)
            return;
        // The right end lies at least 1 beyond the left, so a single point does not lead to a
        // division by zero.
        var (left, right) = (points.Min(point => point.X), Math.Max(points.Max(point => point.X), points.Min(point => point.X) + 1));
        // The plot is 1060 wide and 480 high, from y = 50 down to 530, so the five grid lines lie
        // 120 apart.
        var plot = SKRect.Create(Margin, Top, Width - 2 * Margin, Height - Top - Margin);

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        using var font = new SKFont(SKTypeface.Default, 15);
        using var big = new SKFont(SKTypeface.Default, 20);
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 1, Color = Grid, Style = SKPaintStyle.Stroke };
        using var text = new SKPaint { IsAntialias = true, Color = Ink };
        canvas.Clear(Ground);
        canvas.DrawText(title, Margin, Top - 18, SKTextAlign.Left, big, text);
        canvas.DrawText(across, plot.MidX, Height - 20, SKTextAlign.Center, font, text);

        for (var step = 0; step <= 4; step++)
        {
            var y = plot.Bottom - step * plot.Height / 4;
            canvas.DrawLine(plot.Left, y, plot.Right, y, paint);
            // Each side is labelled from its first line that is not flat, in that line's colour.
            // Further lines on the same side are read correctly only if they have the same top.
            foreach (var line in lines.Where(line => !line.IsFlat).DistinctBy(line => line.IsRight))
            {
                text.Color = line.Color;
                var (x, align) = line.IsRight ? (plot.Right + 8, SKTextAlign.Left) : (plot.Left - 8, SKTextAlign.Right);
                canvas.DrawText(Label(line.Top * step / 4), x, y + 5, align, font, text);
            }
        }
        text.Color = Ink;
        canvas.DrawText(Label(left), plot.Left, plot.Bottom + 20, SKTextAlign.Center, font, text);
        canvas.DrawText(Label(right), plot.Right, plot.Bottom + 20, SKTextAlign.Center, font, text);

        var legend = Margin + big.MeasureText(title) + 40;
        foreach (var line in lines)
        {
            paint.Color = line.Color;
            paint.StrokeWidth = line.IsFlat ? 1.5f : 2.5f;
            // Y grows downwards on the canvas, so heights are taken off the bottom. Values below
            // zero lie on the bottom line, and those too high stop at 1.02 of the plot, about 10
            // pixels above its top edge, where they can be told from a value right at the top.
            var path = line.Points.Select(point => new SKPoint(
                plot.Left + (float)((point.X - left) / (right - left)) * plot.Width,
                plot.Bottom - (float)Math.Clamp(point.Y / line.Top, 0, 1.02) * plot.Height)).ToArray();
            canvas.DrawPoints(SKPointMode.Polygon, path, paint);
            text.Color = line.Color;
            canvas.DrawText(line.Name, legend, Top - 18, SKTextAlign.Left, font, text);
            legend += font.MeasureText(line.Name) + 30;
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        // The full path is taken first because a bare file name has no folder part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>
    /// Decimals appear only on fractions below 100: 2.5 stays 2.5, while 112.4 becomes 112.
    /// </summary>
    static string Label(double value) => value >= 100 || value == Math.Floor(value) ? $"{value:0}" : $"{value:0.##}";

    /// <summary>The mean of each run of so many values around a point, so that one game's luck does not hide the trend.</summary>
    public static List<(double X, double Y)> Smoothed(IReadOnlyList<(double X, double Y)> points, int window)
    {
        var half = window / 2;
        return [.. points.Select((point, index) =>
        {
            // The window shrinks at the ends instead of dropping points. With a window of 5, half
            // is 2: index 0 averages 3 values, index 1 averages 4, and from index 2 on it is 5,
            // until Take runs out at the far end. An even window acts as the next odd one, so 4
            // also spans 5.
            var near = points.Skip(Math.Max(0, index - half)).Take(Math.Min(index, half) + half + 1).ToList();
            return (point.X, near.Average(other => other.Y));
        })];
    }

    sealed record Line(string Name, SKColor Color, IReadOnlyList<(double X, double Y)> Points, double Top, bool IsRight, bool IsFlat);
}
