using SkiaSharp;

namespace Zephan.Engine;

/// <summary>
/// A drawing copied onto a surface a band of its rows at a time, so that a large one can go to the GPU over several
/// frames: whole, the rays behind a won level's fox, 1400 pixels square, took one frame of the celebration 3 to 12 ms.
/// The copy is the drawing's own pixels, as they are, in the same format.
/// </summary>
sealed class BandedCopy : IDisposable
{
    /// <summary>About as many pixels as one band holds: a megabyte, which the GPU takes in well under a millisecond.</summary>
    public const int BandPixels = 1 << 18;

    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    readonly SKImage source;
    readonly SKSurface target;
    int rows;

    BandedCopy(SKImage source, SKSurface target) => (this.source, this.target) = (source, target);

    /// <summary>
    /// Whether the drawing is worth copying in bands: it holds more than four. Making the surface costs about as much as
    /// taking a drawing of two or three bands to the GPU whole.
    /// </summary>
    public static bool IsLarge(SKImage image) => (long)image.Width * image.Height > 4L * BandPixels;

    /// <summary>
    /// A copy of a drawing in memory onto a new surface on that GPU, or in memory where there is none; none where the
    /// drawing is on a GPU already or the surface cannot be made.
    /// </summary>
    public static BandedCopy? Start(SKImage source, GRContext? gpu)
    {
        var info = new SKImageInfo(source.Width, source.Height, source.ColorType, source.AlphaType);
        if (source.IsTextureBacked || (gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, true, info)) is not { } target)
            return null;

        return new BandedCopy(source, target);
    }

    public bool IsDone => rows >= source.Height;

    /// <summary>Copies the next band of rows, and says whether the whole drawing is copied.</summary>
    public bool Next()
    {
        if (IsDone)
            return true;

        using var pixels = source.PeekPixels();
        var height = Math.Min(Math.Max(BandPixels / source.Width, 1), source.Height - rows);
        if (pixels is null)
        {
            // A drawing whose pixels cannot be read in place is drawn whole.
            target.Canvas.DrawImage(source, 0, 0, Exact, Copy);
            rows = source.Height;
            return true;
        }

        using var band = pixels.ExtractSubset(SKRectI.Create(0, rows, source.Width, height));
        using var image = SKImage.FromPixelCopy(band);
        target.Canvas.DrawImage(image, 0, rows, Exact, Copy);
        rows += height;
        return IsDone;
    }

    /// <summary>Copies what is left and gives the copy, which the caller disposes; the drawing copied stays the caller's.</summary>
    public SKImage Finish()
    {
        while (!Next())
        {
        }

        return target.Snapshot();
    }

    public void Dispose() => target.Dispose();
}
