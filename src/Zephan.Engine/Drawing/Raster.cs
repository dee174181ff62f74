using SkiaSharp;

namespace Zephan.Engine;

/// <summary>A drawn picture or text, kept for as long as it is shown now and then.</summary>
sealed class Raster
{
    const int KeepFrames = 20 * Time.StepsPerSecond;

    static readonly List<Raster> All = [];

    SKImage? image;
    int lastUsedFrame = Time.Frame;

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
    public SKImage? Use()
    {
        lastUsedFrame = Time.Frame;
        return image;
    }

    public void Retire() => lastUsedFrame = -2 * KeepFrames;

    bool Drop()
    {
        image?.Dispose();
        image = null;
        return true;
    }
}
