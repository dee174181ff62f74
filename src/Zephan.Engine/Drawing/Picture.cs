using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;
using System.Threading.Channels;
using SkiaSharp;
using Svg.Skia;

namespace Zephan.Engine;

/// <summary>An SVG file. It is drawn once for each size at which it is shown, when that size is first needed.</summary>
public sealed partial class Picture
{
    const int SmallestOctave = -4, LargestOctave = 2, MostPixelsAcross = 4096;

    /// <summary>How much of an SVG is first read for its opening tag, which most have within their first lines.</summary>
    const int HeaderReach = 1024;

    // A picture may be shown this much larger than it was drawn before a sharper one is made.
    const float Slack = 1.25f;

    /// <summary>The octave of a picture shown at its natural size, as most are.</summary>
    const int NaturalOctave = 0;

    // Channels, being no collections, are not put back by a host that restarts the game in the same process while the
    // thread that draws in advance goes on using them.
    static readonly Channel<Draft> Drawn = System.Threading.Channels.Channel.CreateUnbounded<Draft>();

    readonly Lazy<SKPicture?> drawing;

    // What names its drawings kept on disk, found when it is first drawn.
    readonly Lazy<string> key;
    readonly Raster?[] rasters = new Raster?[LargestOctave - SmallestOctave + 1];

    // What is being drawn in advance, at each size: a picture shown at more than one size may be asked for each.
    readonly Draft?[] aheads = new Draft?[LargestOctave - SmallestOctave + 1];

    // The frame and size of the last search for drawings at other sizes that are not used.
    (int Frame, int Index) retiredBesides = (-1, -1);

    // The largest size at which it is shown, where a screen that shows it said so; -1 where none did. It holds for every
    // drawing at that size, also one drawn again after the first was let go, as the drawings of a screen shown a while
    // after the one that asked are: each such one had the next size drawn ahead, megabytes for a large picture, which
    // was never shown.
    int largest = -1;
    float reach = float.NaN;

    internal Picture(string name, string path)
    {
        (Name, drawing) = (name, new Lazy<SKPicture?>(() => SKSvg.CreateFromSvg(File.ReadAllText(path)).Picture));
        key = new Lazy<string>(() => KeptDrawings.KeyOf(path));
        var header = HeaderOf(path);
        Size = Numbers(header, "viewBox") is [_, _, var width, var height]
            ? new Vector2(width, height)
            : throw new InvalidDataException($"The picture '{name}' has no viewBox.");
        Slice = Numbers(header, "data-slice") is [var left, var top, var right, var bottom] ? new Insets(left, top, right, bottom) : null;
    }

    public string Name { get; }

    /// <summary>
    /// Keeps each picture once drawn at a size in the folder, which is theirs alone, as its pixels, for a later start to
    /// show without reading its SVG again; what other versions of the libraries kept there, and the oldest drawings
    /// beyond the folder's budget, are let go of on another thread.
    /// </summary>
    public static void KeepDrawingsIn(string folder)
    {
        KeptDrawings.Folder = folder;
        ThreadPool.QueueUserWorkItem(static folder =>
        {
            KeptDrawings.ForgetOtherVersions(folder);
            KeptDrawings.KeepWithin(folder);
        }, folder, preferLocal: false);
    }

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

    /// <summary>
    /// Reads the picture and draws it at the window's scale in advance, on the thread that does so, so that its first
    /// showing finds it ready or on its way. A host that draws nothing is spared the work.
    /// </summary>
    public void Prefetch()
    {
        if (Raster.PixelsPerUnit > 0 && !IsAhead && !IsDrawn)
            DrawAhead(Raster.PixelsPerUnit);
    }

    /// <summary>
    /// Has the picture drawn in advance at its natural size, as <see cref="Prefetch"/> does, and taken to the GPU in a
    /// frame with time to spare once it is drawn: for a large picture on a screen a tap away, whose first frame would
    /// otherwise take it there itself. A picture shown since, or drawn long after this was asked, goes there as it is
    /// first shown.
    /// </summary>
    public void SendAhead()
    {
        Prefetch();
        var index = NaturalOctave - SmallestOctave;
        if (aheads[index] is { } draft)
            draft.Raster.SendAhead();
        else
            rasters[index]?.SendAhead();
    }

    /// <summary>
    /// Draws the picture in advance at that many times its natural size, for one that will first be shown large, such
    /// as one that comes in growing.
    /// </summary>
    public void PrefetchAt(float zoom) => PrefetchAt(zoom, isLater: false);

    /// <summary>
    /// As <see cref="PrefetchAt(float)"/>, once every picture asked for otherwise is drawn: for one that is shown only
    /// if the player goes looking for it, as the rows of a list on another page are, and that would otherwise hold up
    /// the pictures of a screen a tap away.
    /// </summary>
    public void PrefetchLaterAt(float zoom) => PrefetchAt(zoom, isLater: true);

    /// <summary>
    /// As <see cref="PrefetchAt(float)"/>, for the largest size at which the picture is shown, as the last that one coming
    /// in growing reaches: first shown at it, it has no larger size drawn in advance, which it would never be shown at.
    /// </summary>
    public void PrefetchLargestAt(float zoom)
    {
        PrefetchAt(zoom, isLater: false);
        IsShownAtMost(zoom);
    }

    /// <summary>
    /// Notes that the picture is shown at no more than that many times its natural size, wherever it is shown: it has no
    /// larger size drawn in advance as it grows, which it would never be shown at.
    /// </summary>
    public void IsShownAtMost(float zoom) => largest = Math.Max(largest, OctaveFor(zoom) - SmallestOctave);

    void PrefetchAt(float zoom, bool isLater)
    {
        var octave = OctaveFor(zoom);
        var index = octave - SmallestOctave;
        if (Raster.PixelsPerUnit <= 0 || rasters[index]?.IsKept == true)
            return;

        // One asked for later, or drawn at its natural size, that is now wanted at this size soon goes with those asked
        // for soon.
        if (aheads[index] is { } asked)
        {
            if (!isLater)
                asked.Hurry();
            return;
        }

        aheads[index] = Draft.Start(this, index, PixelsAt(octave, Raster.PixelsPerUnit), Raster.PixelsPerUnit, isAskedFor: true, isLater);
    }

    /// <summary>
    /// Notes that a frame changed what the window shows: the pictures asked for later wait until it has stood still
    /// for a moment.
    /// </summary>
    internal static void NoteChanged() => Draft.NoteChanged();

    /// <summary>Keeps what was drawn in advance as any other drawing, so that what is not shown soon is let go.</summary>
    internal static void KeepDrawn()
    {
        while (Drawn.Reader.TryRead(out var draft))
        {
            if (draft.IsForgotten)
                draft.Drop();
            else if (draft.Picture.aheads[draft.Index] == draft)
                draft.Picture.KeepAhead(draft.Index);
        }
    }

    /// <summary>
    /// Lets go of what is still to be drawn in advance, and of what was drawn and not yet kept: it was asked for on a
    /// canvas that is going. Left in its queue, each held its picture, read, and a host that starts the game again in
    /// the same process had the next game's first still moment draw them all, and keep them as its own.
    /// </summary>
    internal static void ForgetAhead() => Draft.ForgetAll();

    /// <summary>
    /// How far from its centre it covers any pixel, as a share of the way to its corners: less than one for a round
    /// picture. It is found once, on a small drawing of it, and errs towards the corners.
    /// </summary>
    /// <summary>Whether its reach has been found, here or ahead.</summary>
    internal bool IsReachFound => !float.IsNaN(reach);

    public float Reach
    {
        get
        {
            if (float.IsNaN(reach))
                reach = FindReach();
            return reach;
        }
    }

    /// <summary>A new image of the picture; the caller disposes it.</summary>
    public SKImage Render(int width, int height) => Render(width, height, KeptDrawings.Folder);

    /// <param name="folder">Where its drawings are kept, if anywhere.</param>
    internal SKImage Render(int width, int height, string? folder)
    {
        if (folder is not null && KeptDrawings.Read(folder, key.Value, width, height) is { } kept)
            return kept;

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var picture = Parse();
        surface.Canvas.Clear();
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        var image = surface.Snapshot();
        if (folder is not null)
            KeptDrawings.Keep(folder, key.Value, image);
        return image;
    }

    public override string ToString() => Name;

    /// <summary>
    /// Keeps what is drawn of it, as it is still shown where the screen has not changed, or as it was drawn in advance
    /// for a screen that waits to be shown.
    /// </summary>
    public void Keep()
    {
        foreach (var raster in rasters)
            raster?.Keep();
    }

    /// <summary>An image sharp enough for showing the picture at that many times its natural size.</summary>
    /// <param name="gpu">That of the canvas, if it is drawn on the GPU.</param>
    internal SKImage ImageFor(float zoom, float pixelsPerUnit, GRContext? gpu) => ImageFor(zoom, pixelsPerUnit, gpu, out _);

    /// <param name="visible">The pixels of the image that hold anything, with a clear one around them.</param>
    internal SKImage ImageFor(float zoom, float pixelsPerUnit, GRContext? gpu, out SKRectI visible)
    {
        var wanted = OctaveFor(zoom);
        var index = wanted - SmallestOctave;
        if (aheads[index] is not null)
            KeepAhead(index);

        var isFirstShown = rasters[index] is not { IsKept: true, IsUsed: true };
        if (rasters[index]?.Use(gpu) is not { } image)
        {
            var pixels = PixelsAt(wanted, pixelsPerUnit);
            var drawn = Render((int)pixels.X, (int)pixels.Y);
            image = (rasters[index] = new Raster(drawn, Raster.VisibleIn(drawn))).Use(gpu)!;
        }

        if (isFirstShown)
            DrawNextSizeAhead(index, pixelsPerUnit);
        RetireUnusedBesides(index);
        visible = rasters[index]!.Visible;
        return image;
    }

    /// <summary>
    /// Has the next size drawn in advance for a picture that grows or shrinks, as one that comes in or goes does, which
    /// is told by its being shown at another size a moment ago: the largest sizes cost the most, and one that passes
    /// through them in a few frames would otherwise have each drawn in the frame that first shows it. Where it stops,
    /// that drawing is let go with the others that are never shown; at the largest size asked for it, none is made.
    /// </summary>
    void DrawNextSizeAhead(int index, float pixelsPerUnit)
    {
        if (IsAhead || pixelsPerUnit != Raster.PixelsPerUnit)
            return;

        var next = WasShownLately(0, index) ? index + 1 : WasShownLately(index + 1, rasters.Length) ? index - 1 : -1;
        if (next > index && largest >= 0 && index >= largest)
            return;
        if (next >= 0 && next < rasters.Length && rasters[next]?.IsKept != true)
            aheads[next] = Draft.Start(this, next, PixelsAt(next + SmallestOctave, pixelsPerUnit), pixelsPerUnit, isAskedFor: true);
    }

    bool WasShownLately(int from, int to)
    {
        for (var other = from; other < to; other++)
        {
            if (rasters[other] is { IsKept: true, IsShownLately: true })
                return true;
        }

        return false;
    }

    /// <summary>
    /// Lets go of what was drawn in advance at another size and never shown: a picture that a view shows scaled, as
    /// the map shows its backdrops, was drawn ahead at its natural size, which would be kept for nothing. A larger
    /// drawing is given a moment: a picture that comes in growing, as a popup does, is shown small on its way to it. So
    /// is one drawn at a size asked for, which may be a smaller one that a picture coming in shrinking is on its way
    /// to, and a moment from the first showing at another size, however long ago it was drawn.
    /// </summary>
    void RetireUnusedBesides(int index)
    {
        // Asked again in the same frame for the same size, as by each spark of a spray, it would find the same.
        if ((Time.Frame, index) == retiredBesides)
            return;

        retiredBesides = (Time.Frame, index);
        var isShownNew = rasters[index] is { IsNew: true };
        for (var other = 0; other < rasters.Length; other++)
        {
            if (other == index || rasters[other] is not { IsKept: true, IsUsed: false } unused)
                continue;
            if (unused.IsAskedFor ? !unused.IsNew && !isShownNew : other < index || !unused.IsNew)
                unused.Retire();
        }
    }

    static int OctaveFor(float zoom) => Math.Clamp((int)MathF.Ceiling(MathF.Log2(MathF.Max(zoom, 0.01f) / Slack)), SmallestOctave, LargestOctave);

    void DrawAhead(float pixelsPerUnit) =>
        aheads[NaturalOctave - SmallestOctave] = Draft.Start(this, NaturalOctave - SmallestOctave, PixelsAt(NaturalOctave, pixelsPerUnit), pixelsPerUnit, isAskedFor: false);

    /// <summary>Being drawn in advance at some size or other.</summary>
    internal bool IsAhead => Array.Exists(aheads, static draft => draft is not null);

    /// <summary>At some size or other.</summary>
    internal bool IsDrawn
    {
        get
        {
            foreach (var raster in rasters)
            {
                if (raster?.IsKept == true)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Finishes the drawing in advance, or waits for it, and keeps it if it is still of use.</summary>
    void KeepAhead(int index)
    {
        if (aheads[index] is not { } draft)
            return;

        aheads[index] = null;
        retiredBesides = (-1, -1);
        var image = draft.Finish();
        if (image is not null && !draft.IsForgotten && draft.PixelsPerUnit == Raster.PixelsPerUnit && rasters[draft.Index]?.IsKept != true)
        {
            rasters[draft.Index] = draft.Raster.Arrive(image, draft.Visible);
            return;
        }

        image?.Dispose();
        draft.Raster.Abandon();
    }

    Vector2 PixelsAt(int octave, float pixelsPerUnit)
    {
        var scale = MathF.Min(pixelsPerUnit * MathF.Pow(2, octave), MostPixelsAcross / MathF.Max(Size.X, Size.Y));
        return Vector2.Max(Vector2.Round(Size * scale), Vector2.One);
    }

    static float[] Numbers(string header, string attribute)
    {
        var start = header.IndexOf(attribute + "=", StringComparison.Ordinal);
        if (start < 0)
            return [];
        var value = header[(start + attribute.Length + 2)..].Split('"', '\'')[0];
        return [.. value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(n => float.Parse(n, CultureInfo.InvariantCulture))];
    }

    float FindReach()
    {
        const int Side = 64;
        using var image = Render(Side, Side);
        using var pixels = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        var alpha = pixels.GetPixelSpan();
        var farthest = 0f;
        for (var row = 0; row < Side; row++)
        {
            // The corner of each pixel farthest from the centre, in sizes of the picture.
            var y = MathF.Max(MathF.Abs((row / (float)Side) - 0.5f), MathF.Abs(((row + 1) / (float)Side) - 0.5f)) * Size.Y;
            for (var column = 0; column < Side; column++)
            {
                if (alpha[(((row * Side) + column) * 4) + 3] == 0)
                    continue;
                var x = MathF.Max(MathF.Abs((column / (float)Side) - 0.5f), MathF.Abs(((column + 1) / (float)Side) - 0.5f)) * Size.X;
                farthest = MathF.Max(farthest, (x * x) + (y * y));
            }
        }

        return MathF.Min(1, MathF.Sqrt(farthest) / (Size.Length() / 2));
    }

    SKPicture Parse() => drawing.Value ?? throw new InvalidDataException($"The picture '{Name}' cannot be drawn.");

    /// <summary>
    /// The SVG's opening tag, read from the start of the file only as far as it reaches: a picture is made for each
    /// that the game names, long before it is drawn, and reading each whole file as text cost the game's thread
    /// several megabytes of objects at every start.
    /// </summary>
    static string HeaderOf(string path)
    {
        using var reader = new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true, new FileStreamOptions { BufferSize = 0 });
        var text = ArrayPool<char>.Shared.Rent(HeaderReach);
        try
        {
            var length = 0;
            while (true)
            {
                if (length == text.Length)
                {
                    var longer = ArrayPool<char>.Shared.Rent(2 * text.Length);
                    text.AsSpan().CopyTo(longer);
                    ArrayPool<char>.Shared.Return(text);
                    text = longer;
                }

                var read = reader.Read(text, length, text.Length - length);
                length += read;

                // The first tag found whole in the part read is the first in the file: one that began before it
                // would have ended before it too.
                foreach (var match in Header().EnumerateMatches(text.AsSpan(0, length)))
                    return new string(text, match.Index, match.Length);
                if (read == 0)
                    return "";
            }
        }
        finally
        {
            ArrayPool<char>.Shared.Return(text);
        }
    }

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex Header();

    /// <summary>
    /// A picture drawn in advance on the one thread that does so, where a thread of its own per picture would leave
    /// memory scattered over many; the main thread draws it itself if it needs it before that thread has begun. Those
    /// asked for at a size, for a screen or a growth that is due, come first; then those drawn at their natural size
    /// because something that may be shown names them, as every picture of the pages built with the map does; those
    /// asked for later wait until no other is left to draw, and the screen has stood still for a moment.
    /// </summary>
    sealed class Draft
    {
        /// <summary>
        /// How long the screen stands still before a picture asked for later is begun: such pictures are large, and the
        /// collections that reading one sets off, about ten megabytes of objects, would pause a screen as it opens.
        /// </summary>
        const int StillMilliseconds = 250;

        /// <summary>How often the thread looks again whether the screen stands still, while only those wait.</summary>
        const int StillLookMilliseconds = 20;

        // When a frame last changed what the screen shows.
        static long changedAt;

        // One count for all the queues, so that the thread wakes for any.
        static readonly SemaphoreSlim Waiting = new(0);

        // Set when a draft is put in one of the queues that do not wait for a still screen.
        static readonly AutoResetEvent Asked = new(false);

        static readonly Channel<Draft> Soon = System.Threading.Channels.Channel.CreateUnbounded<Draft>();
        static readonly Channel<Draft> Natural = System.Threading.Channels.Channel.CreateUnbounded<Draft>();
        static readonly Channel<Draft> Later = StartDrafting();

        // How many times all drafts were forgotten. A box, being no collection, is not put back by a host that starts the
        // game again in the same process, as a count of its own would be, with the drafts of the game before still to come.
        static readonly StrongBox<int> Forgettings = new();

        readonly Vector2 pixels;
        readonly ManualResetEventSlim done = new();
        readonly int forgettings = Forgettings.Value;
        SKImage? image;
        int isTaken;

        Draft(Picture picture, int index, Vector2 pixels, float pixelsPerUnit, bool isAskedFor) =>
            (Picture, Index, this.pixels, PixelsPerUnit, Raster) = (picture, index, pixels, pixelsPerUnit, Raster.ToCome(isAskedFor));

        // Whether it is in the first queue, where a hurried one is put too.
        bool isSoon;

        public Picture Picture { get; }
        public int Index { get; }
        public float PixelsPerUnit { get; }

        /// <summary>
        /// Where the drawing is kept once it has come, made with the draft: a busy machine has drawings come in frames
        /// well after the one that asked for them.
        /// </summary>
        public Raster Raster { get; }

        public bool IsDone => done.IsSet;

        /// <summary>Asked for before all were last forgotten.</summary>
        public bool IsForgotten => forgettings != Forgettings.Value;

        /// <summary>That of the drawing, found on the thread that made it.</summary>
        public SKRectI Visible { get; private set; }

        public static Draft Start(Picture picture, int index, Vector2 pixels, float pixelsPerUnit, bool isAskedFor, bool isLater = false)
        {
            var draft = new Draft(picture, index, pixels, pixelsPerUnit, isAskedFor) { isSoon = isAskedFor && !isLater };
            (draft.isSoon ? Soon : isLater ? Later : Natural).Writer.TryWrite(draft);
            Waiting.Release();
            if (!isLater || draft.isSoon)
                Asked.Set();
            return draft;
        }

        /// <summary>
        /// Has one asked for later, or at its natural size, drawn with those asked for soon. It is then in two queues,
        /// and the thread that draws skips it where it finds it the second time.
        /// </summary>
        public void Hurry()
        {
            if (isSoon || Volatile.Read(ref isTaken) != 0)
                return;
            isSoon = true;
            Soon.Writer.TryWrite(this);
            Waiting.Release();
            Asked.Set();
        }

        /// <summary>Lets go of every draft in the queues, drawn or not, but the one being drawn: that one is let go as it comes.</summary>
        public static void ForgetAll()
        {
            Forgettings.Value++;
            foreach (var queue in (ReadOnlySpan<Channel<Draft>>)[Soon, Natural, Later, Drawn])
            {
                while (queue.Reader.TryRead(out var draft))
                    draft.Drop();
            }
        }

        /// <summary>
        /// Lets go of its drawing, if it has one, and of its place in its picture, which will draw itself when it is
        /// shown; not while the thread that draws is drawing it, nor once the picture has kept it or let go of it.
        /// </summary>
        public void Drop()
        {
            if (Picture.aheads[Index] != this || (Interlocked.Exchange(ref isTaken, 1) != 0 && !done.IsSet))
                return;

            Picture.aheads[Index] = null;
            image?.Dispose();
            image = null;
            done.Set();
            Raster.Abandon();
        }

        /// <summary>Notes that a frame changed what the screen shows.</summary>
        public static void NoteChanged() => Volatile.Write(ref changedAt, Stopwatch.GetTimestamp());

        /// <summary>Whether the screen has stood still for a moment, as it does where no frame is drawn at all.</summary>
        static bool IsStill => Stopwatch.GetElapsedTime(Volatile.Read(ref changedAt)).TotalMilliseconds >= StillMilliseconds;

        /// <summary>The drawing, or null if it cannot be drawn: that is then said when the picture is drawn in its turn.</summary>
        public SKImage? Finish()
        {
            if (!TryDraw())
                done.Wait();
            done.Dispose();
            return image;
        }

        static Channel<Draft> StartDrafting()
        {
            var later = System.Threading.Channels.Channel.CreateUnbounded<Draft>();
            new Thread(() =>
            {
                while (true)
                {
                    // Each draft is counted once it is in its queue, so there is one to take after every wait.
                    Waiting.Wait();
                    if (Soon.Reader.TryRead(out var draft) || Natural.Reader.TryRead(out draft) || (IsStill && later.Reader.TryRead(out draft)))
                    {
                        if (draft.TryDraw())
                        {
                            draft.FindReachAhead();
                            Drawn.Writer.TryWrite(draft);
                        }
                        continue;
                    }

                    // Only those asked for later are left, and the screen moves: their count is given back, and the
                    // thread looks again once another draft is asked for, or after a moment. Waiting on the count itself
                    // would find the other later drafts' counts at once, and spin for as long as the screen moves. The
                    // count of one that was forgotten, and left no draft in any queue, is not given back.
                    if (later.Reader.Count > 0)
                        Waiting.Release();
                    Asked.WaitOne(StillLookMilliseconds);
                }
            })
            { IsBackground = true, Name = "Pictures drawn in advance" }.Start();
            return later;
        }

        /// <summary>
        /// Finds the reach of a picture drawn here, on the thread that draws in advance: found where it first turns or
        /// grows, on the game's thread, the small drawing that it takes cost 0.2 to 0.6 ms for each picture, 1.4 ms for
        /// the launcher's three in the first turn's first frame.
        /// </summary>
        void FindReachAhead()
        {
            if (image is null)
                return;
            try
            {
                _ = Picture.Reach;
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                // One that cannot be drawn small says so where its reach is asked for.
            }
        }

        bool TryDraw()
        {
            if (Interlocked.Exchange(ref isTaken, 1) != 0)
                return false;

            try
            {
                // One that cannot be drawn throws, and is taken for none.
                image = Picture.Render((int)pixels.X, (int)pixels.Y);
                Visible = image is null ? default : Raster.VisibleIn(image);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                image = null;
            }
            finally
            {
                done.Set();
            }

            return true;
        }
    }
}
