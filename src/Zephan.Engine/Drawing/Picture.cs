using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Zephan.Engine;

/// <summary>An SVG file. It is drawn once for each size at which it is shown, when that size is first needed.</summary>
public sealed partial class Picture
{
    const int SmallestOctave = -4, LargestOctave = 2, MostPixelsAcross = 4096;

    // A picture may be shown this much larger than it was drawn before a sharper one is made.
    const float Slack = 1.25f;

    static Task prefetches = Task.CompletedTask;

    readonly Lazy<SKPicture?> drawing;
    readonly Raster?[] rasters = new Raster?[LargestOctave - SmallestOctave + 1];

    internal Picture(string name, string path)
    {
        (Name, drawing) = (name, new Lazy<SKPicture?>(() => SKSvg.CreateFromSvg(File.ReadAllText(path)).Picture));
        var header = Header().Match(File.ReadAllText(path)).Value;
        Size = Numbers(header, "viewBox") is [_, _, var width, var height]
            ? new Vector2(width, height)
            : throw new InvalidDataException($"The picture '{name}' has no viewBox.");
        Slice = Numbers(header, "data-slice") is [var left, var top, var right, var bottom] ? new Insets(left, top, right, bottom) : null;
    }

    public string Name { get; }

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The borders that keep their size when the picture is stretched.</summary>
    public Insets? Slice { get; }

    /// <summary>The first SVG of a process takes far longer than any other: read one on another thread early.</summary>
    public static void WarmUp()
    {
        using var svg = SKSvg.CreateFromSvg(
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'><linearGradient id='a'><stop stop-color='#fff'/></linearGradient>"
            + "<radialGradient id='b'><stop stop-color='#fff'/></radialGradient><g transform='rotate(1)' opacity='.5'>"
            + "<path d='M0 0C1 1 2 2 9 9Z' fill='url(#a)' stroke='#000'/><circle r='4' fill='url(#b)'/><rect width='2' height='2' rx='1'/></g></svg>");
    }

    /// <summary>Reads a large picture on another thread in advance. A host that draws nothing is spared the work.</summary>
    public void Prefetch()
    {
        if (Raster.Count > 0 && !drawing.IsValueCreated)
            prefetches = prefetches.ContinueWith(_ => drawing.Value, TaskScheduler.Default);
    }

    /// <summary>A new image of the picture; the caller disposes it.</summary>
    public SKImage Render(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var picture = Parse();
        surface.Canvas.Clear();
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    public override string ToString() => Name;

    /// <summary>An image sharp enough for showing the picture at that many times its natural size.</summary>
    internal SKImage ImageFor(float zoom, float pixelsPerUnit)
    {
        var wanted = Math.Clamp((int)MathF.Ceiling(MathF.Log2(MathF.Max(zoom, 0.01f) / Slack)), SmallestOctave, LargestOctave);
        var index = wanted - SmallestOctave;
        if (rasters[index]?.Use() is { } image)
            return image;

        var scale = MathF.Min(pixelsPerUnit * MathF.Pow(2, wanted), MostPixelsAcross / MathF.Max(Size.X, Size.Y));
        var pixels = Vector2.Max(Vector2.Round(Size * scale), Vector2.One);
        return (rasters[index] = new Raster(Render((int)pixels.X, (int)pixels.Y))).Use()!;
    }

    static float[] Numbers(string header, string attribute)
    {
        var start = header.IndexOf(attribute + "=", StringComparison.Ordinal);
        if (start < 0)
            return [];
        var value = header[(start + attribute.Length + 2)..].Split('"', '\'')[0];
        return [.. value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(n => float.Parse(n, CultureInfo.InvariantCulture))];
    }

    SKPicture Parse() => drawing.Value ?? throw new InvalidDataException($"The picture '{Name}' cannot be drawn.");

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex Header();
}
