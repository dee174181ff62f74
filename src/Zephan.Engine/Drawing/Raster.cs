using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zephan.Engine;

/// <summary>
/// A drawn picture or text, kept for as long as it is shown now and then. Once drawn on the GPU it lives there alone,
/// unless a canvas on the CPU draws it too, which then takes a copy of its own. Beyond a budget, those shown longest
/// ago go sooner.
/// </summary>
sealed class Raster
{
    const int KeepFrames = 20 * Time.StepsPerSecond;

    /// <summary>
    /// The pixels that the drawings once shown may hold together, on the GPU or not, before those shown longest ago are
    /// let go ahead of their time; those drawn in advance and not yet shown wait for a screen a tap away, and are not
    /// counted. A GPU that draws in software keeps its textures in the program's own memory, where the pictures of the
    /// map, a level, its win and the screens between, each kept for its twenty seconds, came to some thirty megabytes,
    /// of which the screen showed a third. That is at a window of 540 × 960 pixels, half a pixel to the unit; a larger
    /// window, whose drawings take more pixels each, has as many more.
    /// </summary>
    internal static long Budget => (long)(BudgetAtHalfAPixel * MathF.Max(1, 4 * PixelsPerUnit * PixelsPerUnit));

    const long BudgetAtHalfAPixel = 16L << 20;

    /// <summary>A drawing shown within so many frames stays, whatever the budget: it is on the screen, or was a moment ago.</summary>
    internal const int ShownFrames = 2 * Time.StepsPerSecond;

    /// <summary>The pixels that the drawings once shown hold, in bytes.</summary>
    static long bytes;

    /// <summary>The bytes of the textures let go of since the GPU was last told to free as much.</summary>
    static long released;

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

    /// <summary>
    /// No drawing is due to be let go before this frame, that after the frames kept from the one shown longest ago:
    /// looking through all of them in every frame cost a busy screen as much as a few hundred of its sparks.
    /// </summary>
    static int firstDue = int.MinValue;

    /// <summary>How many drawings made in advance have not come yet.</summary>
    internal static int Coming => coming;

    int madeFrame = Time.Frame;

    // When a drawing made in advance was asked for, and when it was last sent to the GPU ahead of its showing.
    readonly int askedFrame = Time.Frame;
    int sentFrame = int.MinValue / 2;
    SKImage? image, pixels;

    // The image last found on the GPU: asking an image where it lives is a call into native code, which the thousands
    // of sparks of a celebration would each make in every frame.
    SKImage? onGpu;

    // A large drawing on its way to the GPU a band at a time, ahead of its first showing.
    BandedCopy? copying;

    int LastUsedFrame
    {
        get;
        set
        {
            field = value;
            firstDue = Math.Min(firstDue, value + KeepFrames + 1);
        }
    }

    public Raster(SKImage image)
    {
        (this.image, LastUsedFrame) = (image, Time.Frame);
        Visible = SKRectI.Create(image.Width, image.Height);
        All.Add(this);
    }

    /// <param name="visible">Where it holds anything, as <see cref="VisibleIn"/> finds.</param>
    public Raster(SKImage image, SKRectI visible)
        : this(image) => Visible = visible;

    Raster(bool isAskedFor) => (IsAskedFor, LastUsedFrame) = (isAskedFor, Time.Frame);

    public static int Count => All.Count;

    /// <summary>The pixels that the drawings once shown hold, in bytes.</summary>
    internal static long Bytes => bytes;

    // What this one adds to them.
    long counted;

    /// <summary>The scale of the window when it was last drawn.</summary>
    public static float PixelsPerUnit { get; set; }

    /// <summary>Called between drawings, on the drawing thread.</summary>
    public static void Sweep(bool everything)
    {
        if (!everything && Time.Frame < firstDue && bytes <= Budget)
            return;

        All.RemoveAll(everything ? static raster => raster.Drop() : static raster => Time.Frame - raster.LastUsedFrame > KeepFrames && raster.Drop());
        if (bytes > Budget && LetGoShownLongest())
            All.RemoveAll(static raster => !raster.IsKept);
        Ahead.RemoveAll(static raster => !raster.IsKept);
        firstDue = int.MaxValue;
        foreach (var raster in All)
            firstDue = Math.Min(firstDue, raster.LastUsedFrame + KeepFrames + 1);
    }

    /// <summary>
    /// Lets go of the drawings shown longest ago, and not within the last moments, until the rest fit the budget; says
    /// whether it let go of any. Those let go of are drawn again if they are shown again, as after their keep.
    /// </summary>
    static bool LetGoShownLongest()
    {
        var any = false;
        while (bytes > Budget)
        {
            Raster? oldest = null;
            foreach (var raster in All)
            {
                if (raster is { IsKept: true, IsUsed: true } && Time.Frame - raster.LastUsedFrame > ShownFrames && (oldest is null || raster.LastUsedFrame < oldest.LastUsedFrame))
                    oldest = raster;
            }

            if (oldest is null)
                break;
            any = oldest.Drop();
        }

        return any;
    }

    /// <summary>
    /// Frees on the GPU what the textures let go of held: left to wait for the GPU's own sweep of what it has not used
    /// for a while, they lay under the drawings that came after them.
    /// </summary>
    public static void FreeReleased(GRContext gpu)
    {
        if (released == 0)
            return;

        gpu.PurgeUnlockedResources(released, preferScratchResources: true);
        released = 0;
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
    /// taken to the GPU by <see cref="PutAheadOn"/> before it is first shown; one at the natural size alone may never be,
    /// nor one that came after its moment had passed.
    /// </summary>
    public Raster Arrive(SKImage drawn, SKRectI visible)
    {
        Abandon();
        (image, Visible, madeFrame, LastUsedFrame) = (drawn, visible, Time.Frame, Time.Frame);
        All.Add(this);
        if (IsAboutToBeShown)
            Ahead.Add(this);
        return this;
    }

    /// <summary>
    /// Goes to the GPU in a frame with time to spare, as one asked for at a size does, once it is drawn, if it is not
    /// shown before: for a large drawing due on a screen a tap away. The room that its place in the queue takes is found
    /// now, so that the frame in which it comes allocates nothing.
    /// </summary>
    public void SendAhead()
    {
        sentFrame = Time.Frame;
        if (!IsKept)
            Ahead.EnsureCapacity(Ahead.Count + coming + 1);
        else if (!IsUsed && !Ahead.Contains(this))
            Ahead.Add(this);
    }

    /// <summary>Its drawing will not come, or is not wanted.</summary>
    public void Abandon() => coming = Math.Max(coming - 1, 0);

    /// <summary>
    /// Takes the oldest drawings made in advance at a size asked for and not yet shown to the GPU, as their first showing
    /// would: a large one costs milliseconds, which a frame with little to draw can spare better than the busy one that
    /// first shows it. One goes in any case, and more while the frame has spent less than a millisecond on them, so
    /// that a board of small ones is on the GPU within a few frames rather than one a frame for seconds. A large one
    /// goes a band of its rows at a time, as if each band were one of them, and stays first until it is all there.
    /// </summary>
    public static void PutAheadOn(GRContext gpu)
    {
        var started = Stopwatch.GetTimestamp();
        while (Ahead.Count > 0 && Stopwatch.GetElapsedTime(started).TotalMilliseconds < AheadMilliseconds)
        {
            var raster = Ahead[0];
            if (raster is { IsKept: true, IsUsed: false, IsAboutToBeShown: true } && !raster.PutPartOn(gpu))
                continue;

            Ahead.RemoveAt(0);
        }
    }

    /// <summary>How many drawings made in advance wait to be taken to the GPU before they are first shown.</summary>
    public static int GoingAhead => Ahead.Count;

    /// <summary>The pixels of the image that hold anything, with a clear one around them where the image has room.</summary>
    public SKRectI Visible { get; private set; }

    /// <summary>
    /// Where a drawing holds anything, found from its edges inwards, so that it costs as much as its clear margins do;
    /// empty for one that holds nothing. The clear pixel kept around it makes the part drawn alone look as the whole
    /// does: a pixel of the screen that the part leaves out would have been mixed from clear pixels only.
    /// </summary>
    public static SKRectI VisibleIn(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != sizeof(uint))
            return SKRectI.Create(image.Width, image.Height);

        // Premultiplied, a clear pixel is all zeros.
        var (width, height, stride) = (pixmap.Width, pixmap.Height, pixmap.RowBytes / sizeof(uint));
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var top = 0;
        while (top < height && !pixels.Slice(top * stride, width).ContainsAnyExcept(0u))
            top++;
        if (top == height)
            return SKRectI.Empty;

        var bottom = height - 1;
        while (!pixels.Slice(bottom * stride, width).ContainsAnyExcept(0u))
            bottom--;
        var (left, right) = (width, -1);
        for (var row = top; row <= bottom; row++)
        {
            var line = pixels.Slice(row * stride, width);
            if (line[..left].IndexOfAnyExcept(0u) is var first and >= 0)
                left = first;
            if (line[(right + 1)..].LastIndexOfAnyExcept(0u) is var last and >= 0)
                right += 1 + last;
        }

        return new SKRectI(Math.Max(left - 1, 0), Math.Max(top - 1, 0), Math.Min(right + 2, width), Math.Min(bottom + 2, height));
    }

    /// <summary>Not yet swept away.</summary>
    public bool IsKept => image is not null;

    /// <summary>Made, or first shown after it was drawn in advance, less than a moment ago.</summary>
    public bool IsNew => Time.Frame - madeFrame < NewFrames;

    /// <summary>Drawn in advance at a size that was asked for.</summary>
    public bool IsAskedFor { get; init; }

    /// <summary>
    /// Drawn in advance at a size asked for a moment ago at most, for a growth or an opening that is due. A busy machine
    /// has drawings come seconds after they were asked for, when the growth is over and the form may never open: such
    /// a one goes to the GPU as it is first shown, if it ever is, and not ahead of it in a frame that stands still. The
    /// texture is a new image, which such a frame, allocating nothing else, would allocate for it. One asked for by a
    /// game that has since been left, whose frames counted from the start anew, is not due either.
    /// </summary>
    bool IsAboutToBeShown => (IsAskedFor && Time.Frame - askedFrame is >= 0 and <= NewFrames) || Time.Frame - sentFrame is >= 0 and <= NewFrames;

    /// <summary>Drawn in one of the last few frames.</summary>
    public bool IsShownLately => IsUsed && Time.Frame - LastUsedFrame <= LateFrames && Time.Frame >= LastUsedFrame;

    /// <summary>Drawn somewhere since it was made, and not only drawn in advance.</summary>
    public bool IsUsed { get; private set; }

    /// <summary>Null once it was swept away.</summary>
    /// <param name="gpu">That of the canvas it is drawn on; null for one on the CPU.</param>
    public SKImage? Use(GRContext? gpu)
    {
        if (!IsUsed)
        {
            madeFrame = Time.Frame;
            CountIn(image);
        }

        (LastUsedFrame, IsUsed) = (Time.Frame, true);
        if (image is null)
            return null;

        if (gpu is null)
        {
            if (image.IsTextureBacked && pixels is null)
                CountIn(pixels = image.ToRasterImage(ensurePixelData: true));

            return pixels ?? image;
        }

        ToTexture(gpu);
        return image;
    }

    /// <summary>
    /// The GPU keeps a copy of what it draws: the pixels on the CPU would be a second one. False where it was there. A
    /// drawing partly copied there in bands has the rest copied.
    /// </summary>
    bool ToTexture(GRContext gpu)
    {
        if (image is null || image == onGpu)
            return false;
        if (image.IsTextureBacked)
        {
            onGpu = image;
            return false;
        }

        SKImage? texture;
        if (copying is { } copy)
        {
            texture = copy.Finish();
            copy.Dispose();
            copying = null;
        }
        else
            texture = image.ToTextureImage(gpu);

        if (texture is null)
            return false;

        image.Dispose();
        image = onGpu = texture;
        return true;
    }

    /// <summary>
    /// Takes the drawing to the GPU ahead of its showing, or, for a large one, its next band: says whether it is all
    /// there.
    /// </summary>
    bool PutPartOn(GRContext gpu)
    {
        if (image is null || image == onGpu || image.IsTextureBacked || (copying is null && !BandedCopy.IsLarge(image)))
        {
            ToTexture(gpu);
            return true;
        }

        copying ??= BandedCopy.Start(image, gpu);
        if (copying is null || copying.Next())
            ToTexture(gpu);
        return copying is null;
    }

    /// <summary>Counts as used now, without being drawn: what it shows is still on the screen.</summary>
    public void Keep() => LastUsedFrame = Time.Frame;

    public void Retire() => LastUsedFrame = -2 * KeepFrames;

    bool Drop()
    {
        copying?.Dispose();
        copying = null;
        if (image is { IsTextureBacked: true })
            released += BytesOf(image);
        (bytes, counted) = (bytes - counted, 0);
        image?.Dispose();
        pixels?.Dispose();
        (image, pixels, onGpu) = (null, null, null);
        return true;
    }

    void CountIn(SKImage? shown)
    {
        var more = shown is null ? 0 : BytesOf(shown);
        (bytes, counted) = (bytes + more, counted + more);
    }

    static long BytesOf(SKImage image) => (long)image.Width * image.Height * image.Info.BytesPerPixel;
}
