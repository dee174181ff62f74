using SkiaSharp;

namespace Zephan.Engine;

/// <summary>
/// A drawn picture or text, kept for as long as it is shown now and then. Once drawn on the GPU it lives there alone,
/// unless a canvas on the CPU draws it too.
/// </summary>
sealed class Raster
{
    const int KeepFrames = 20 * Time.StepsPerSecond;

    static readonly List<Raster> All = [];

    SKImage? image;
    int lastUsedFrame = Time.Frame;
    bool isDrawnOnTheCpu;

    public Raster(SKImage image)
    {
        this.image = image;
        All.Add(this);
    }

    public static int Count => All.Count;

    /// <summary>The scale of the window when it was last drawn.</summary>
    public static float PixelsPerUnit { get; set; }

    /// <summary>Called between drawings, on the drawing thread.</summary>
    public static void Sweep(bool everything) =>
        All.RemoveAll(everything ? static raster => raster.Drop() : static raster => Time.Frame - raster.lastUsedFrame > KeepFrames && raster.Drop());

    /// <summary>Not yet swept away.</summary>
    public bool IsKept => image is not null;

    /// <summary>Null once it was swept away.</summary>
    /// <param name="gpu">That of the canvas it is drawn on; null for one on the CPU.</param>
    public SKImage? Use(GRContext? gpu)
    {
        lastUsedFrame = Time.Frame;
        if (image is null || image.IsTextureBacked == (gpu is not null))
            return image;

        // The GPU takes a copy of what it draws: the pixels on the CPU would be a second one.
        var moved = gpu is null ? image.ToRasterImage(ensurePixelData: true) : isDrawnOnTheCpu ? null : image.ToTextureImage(gpu);
        isDrawnOnTheCpu |= gpu is null;
        if (moved is null)
            return image;

        image.Dispose();
        return image = moved;
    }

    public void Retire() => lastUsedFrame = -2 * KeepFrames;

    bool Drop()
    {
        image?.Dispose();
        image = null;
        return true;
    }
}
