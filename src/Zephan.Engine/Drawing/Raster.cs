using System.Diagnostics;
using SkiaSharp;

namespace Zephan.Engine;

/// <summary>
/// A drawn picture or text, kept for as long as it is shown now and then. Once drawn on the GPU it lives there alone,
/// unless a canvas on the CPU draws it too, which then takes a copy of its own.
/// </summary>
sealed class Raster
{
    const int KeepFrames = 20 * Time.StepsPerSecond;

    static readonly List<Raster> All = [];

    /// <summary>Drawings made in advance that are not yet on the GPU, oldest first.</summary>
    static readonly List<Raster> Ahead = [];

    /// <summary>What a frame spends at most on drawings made in advance beyond the first.</summary>
    const double AheadMilliseconds = 1;

    /// <summary>A picture grows to its size, as a popup that comes in does, in less than this.</summary>
    const int NewFrames = Time.StepsPerSecond;

    /// <summary>A picture that grows is shown at each of its sizes for at least a frame within so many of the next.</summary>
    const int LateFrames = Time.StepsPerSecond / 6;

    /// <summary>Drawings made in advance that were asked for and have not come yet.</summary>
    static int coming;

    int madeFrame = Time.Frame;
    SKImage? image, pixels;
    int lastUsedFrame = Time.Frame;

    public Raster(SKImage image)
    {
        this.image = image;
        All.Add(this);
    }

    Raster(bool isAskedFor) => IsAskedFor = isAskedFor;

    public static int Count => All.Count;

    /// <summary>The scale of the window when it was last drawn.</summary>
    public static float PixelsPerUnit { get; set; }

    /// <summary>Called between drawings, on the drawing thread.</summary>
    public static void Sweep(bool everything)
    {
        All.RemoveAll(everything ? static raster => raster.Drop() : static raster => Time.Frame - raster.lastUsedFrame > KeepFrames && raster.Drop());
        Ahead.RemoveAll(static raster => !raster.IsKept);
    }

    /// <summary>
    /// The place of a drawing to be made in advance, made as it is asked for. The drawing comes in a later frame, which one
    /// depends on how busy the thread that draws it is, and then takes its place without allocating: the lists that keep
    /// it already have room for every drawing still to come.
    /// </summary>
    public static Raster ToCome(bool isAskedFor)
    {
        coming++;
        All.EnsureCapacity(All.Count + coming);
        if (isAskedFor)
            Ahead.EnsureCapacity(Ahead.Count + coming);
        return new Raster(isAskedFor);
    }

    /// <summary>
    /// Keeps the drawing made in advance from now on. One at a size asked for, which is about to be shown at it, may be
    /// taken to the GPU by <see cref="PutAheadOn"/> before it is first shown; one at the natural size alone may never be.
    /// </summary>
    public Raster Arrive(SKImage drawn)
    {
        Abandon();
        (image, madeFrame, lastUsedFrame) = (drawn, Time.Frame, Time.Frame);
        All.Add(this);
        if (IsAskedFor)
            Ahead.Add(this);
        return this;
    }

    /// <summary>Its drawing will not come, or is not wanted.</summary>
    public void Abandon() => coming = Math.Max(coming - 1, 0);

    /// <summary>
    /// Takes the oldest drawings made in advance at a size asked for and not yet shown to the GPU, as their first showing
    /// would: a large one costs milliseconds, which a frame with little to draw can spare better than the busy one that
    /// first shows it. One goes in any case, and more while the frame has spent less than a millisecond on them, so
    /// that a board of small ones is on the GPU within a few frames rather than one a frame for seconds.
    /// </summary>
    public static void PutAheadOn(GRContext gpu)
    {
        var started = Stopwatch.GetTimestamp();
        while (Ahead.Count > 0 && Stopwatch.GetElapsedTime(started).TotalMilliseconds < AheadMilliseconds)
        {
            var raster = Ahead[0];
            Ahead.RemoveAt(0);
            if (raster is { IsKept: true, IsUsed: false })
                raster.ToTexture(gpu);
        }
    }

    /// <summary>Not yet swept away.</summary>
    public bool IsKept => image is not null;

    /// <summary>Made, or first shown after it was drawn in advance, less than a moment ago.</summary>
    public bool IsNew => Time.Frame - madeFrame < NewFrames;

    /// <summary>Drawn in advance at a size that was asked for.</summary>
    public bool IsAskedFor { get; init; }

    /// <summary>Drawn in one of the last few frames.</summary>
    public bool IsShownLately => IsUsed && Time.Frame - lastUsedFrame <= LateFrames && Time.Frame >= lastUsedFrame;

    /// <summary>Drawn somewhere since it was made, and not only drawn in advance.</summary>
    public bool IsUsed { get; private set; }

    /// <summary>Null once it was swept away.</summary>
    /// <param name="gpu">That of the canvas it is drawn on; null for one on the CPU.</param>
    public SKImage? Use(GRContext? gpu)
    {
        if (!IsUsed)
            madeFrame = Time.Frame;
        (lastUsedFrame, IsUsed) = (Time.Frame, true);
        if (image is null)
            return null;

        if (gpu is null)
        {
            if (image.IsTextureBacked)
                pixels ??= image.ToRasterImage(ensurePixelData: true);
            return pixels ?? image;
        }

        ToTexture(gpu);
        return image;
    }

    /// <summary>The GPU keeps a copy of what it draws: the pixels on the CPU would be a second one. False where it was there.</summary>
    bool ToTexture(GRContext gpu)
    {
        if (image is not { IsTextureBacked: false } || image.ToTextureImage(gpu) is not { } texture)
            return false;

        image.Dispose();
        image = texture;
        return true;
    }

    /// <summary>Counts as used now, without being drawn: what it shows is still on the screen.</summary>
    public void Keep() => lastUsedFrame = Time.Frame;

    public void Retire() => lastUsedFrame = -2 * KeepFrames;

    bool Drop()
    {
        image?.Dispose();
        pixels?.Dispose();
        (image, pixels) = (null, null);
        return true;
    }
}
