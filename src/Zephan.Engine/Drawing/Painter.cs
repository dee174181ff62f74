using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zephan.Engine;

/// <summary>Draws the stage onto any canvas: the window's, on the GPU or the CPU, or that of a PNG.</summary>
public static class Painter
{
    // A frame of fewer graphics than this, such as one of a level in play, has time to spare for a drawing made in advance,
    // unless a finger is down and the frame must follow it, or it draws the whole screen again: the frame in which a won
    // level's dim lifted, over a board not drawn for a hundred frames, took the settlement's pictures, drawn in advance
    // as the celebration ended, to the GPU as well, some five milliseconds more in a frame already the costliest of the flight.
    const int FewGraphics = 600;

    static readonly SKColor Bars = new(0x17, 0x0f, 0x30);
    static readonly DrawOrder Order = new(forPointer: false);
    static readonly Brush Brush = new();
    static readonly Changes Changes = new();
    static readonly StillLayers Still = new();
    static readonly PictureBeneath Beneath = new();
    static readonly KeptGroup Group = new();
    static readonly List<SKRectI> ChangedParts = [];
    static readonly List<int> Reaching = [];

    /// <summary>Which of the order's places a painting draws.</summary>
    enum Layers
    {
        All,

        /// <summary>Those that the kept picture of what stands still holds.</summary>
        Still,

        /// <summary>Those drawn over the kept picture.</summary>
        OverStill,
    }

    /// <summary>How many drawn pictures and texts are being kept.</summary>
    public static int CachedImages => Raster.Count;

    /// <summary>How many pictures asked to be drawn in advance have not come yet.</summary>
    internal static int DrawingsToCome => Raster.Coming;

    /// <summary>How many drawings made in advance wait for a frame with time to spare to take them to the GPU.</summary>
    internal static int DrawingsGoingAhead => Raster.GoingAhead;

    /// <summary>How many places at the start of the order a redraw copies from the kept picture of what stands still.</summary>
    internal static int StillPlaces => Still.Count;

    /// <summary>In how many passes the last redraw drew the kept picture of what stands still again where it had changed.</summary>
    internal static int StillPassesMended => Still.PassesMended;

    /// <summary>
    /// How many places at the start of the order, up to a dark veil over the screen and with it, the last redraw copied
    /// from the kept picture of what lies beneath that veil; none where it kept none.
    /// </summary>
    internal static int PlacesBeneath => Changes.Beneath + 1;

    /// <summary>How many pictures of what lies beneath such a veil have been made on a surface of their own.</summary>
    internal static int SurfacesBeneath => Beneath.Made;

    /// <summary>How many pictures of a group of graphics that stands still have been made.</summary>
    internal static int GroupsKept => Group.Made;

    /// <summary>How many places of the order the last redraw copied from the picture of such a group; none where it kept none.</summary>
    internal static int PlacesInGroup => Group.IsReady ? Group.End - Group.Start : 0;

    /// <summary>
    /// How many pixels the last redraw drew again in the kept picture beneath such a veil, and whether the veil, kept out
    /// of the picture while it darkened, joined it then.
    /// </summary>
    internal static (long Pixels, bool Joined) LastBeneath { get; private set; }

    /// <summary>In how many rectangles the last redraw drew the kept picture beneath such a veil again.</summary>
    internal static int LastBeneathRectangles => LastBeneath.Pixels > 0 ? Changes.BeneathRectangles.Count : 0;

    /// <summary>Whether the last redraw left what had changed beneath such a veil for the next.</summary>
    internal static bool RestedBeneath => Changes.Rests;

    /// <summary>Whether the last redraw had time to spare for drawings made in advance to go to a GPU.</summary>
    internal static bool HasTimeToSpare { get; private set; }

    /// <summary>How many graphics the last drawing put in the order in which they are drawn.</summary>
    internal static int Ordered => Order.Count;

    /// <summary>How many lists for the pieces of graphics drawn in pieces are kept for those that come.</summary>
    internal static int SparePieceLists => Changes.SpareLists;

    /// <summary>
    /// How many rectangles the last redraw drew again, how many of those it copied from the kept picture, and how many
    /// pixels they hold together.
    /// </summary>
    internal static (int Drawn, int Copied, long Pixels) LastRectangles { get; private set; }

    /// <summary>
    /// How many rectangles the last redraw, on the screen and in the kept picture beneath a dark veil, drew from a solid
    /// fill over them up, and nothing beneath it.
    /// </summary>
    internal static int LastDrawnFromSolid { get; private set; }

    /// <summary>
    /// Rectangles within the canvas that hold all the pixels that the last drawing may have changed, and may overlap; one,
    /// the whole canvas, where it was drawn whole. A window that shows only parts of its picture anew need copy no more.
    /// </summary>
    public static ReadOnlySpan<SKRectI> LastChangedParts => CollectionsMarshal.AsSpan(ChangedParts);

    /// <summary>Whether the screen has nothing to show yet, as in the frames before the first form has come.</summary>
    public static bool IsBlank
    {
        get
        {
            Layout.ArrangeStale();
            Order.Collect();
            return Order.Count == 0;
        }
    }

    /// <summary>Fills a canvas of that many pixels with the screen, and with bars where the shapes differ.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        Sweep(width, height, canvas);
        Picture.KeepDrawn();
        Layout.ArrangeStale();
        Order.Collect();
        Paint(canvas, width, height);
        ChangedWhole(width, height);
    }

    /// <summary>
    /// Draws again, on a canvas that still holds the last picture that this drew, only what has changed since, and
    /// says whether anything has. <paramref name="everything"/> draws it all, as for a canvas whose picture was lost.
    /// A small move or fade may wait a few frames to be drawn with what follows it; while the pointer is held down, only
    /// a small fade, which no finger makes.
    /// </summary>
    public static bool Redraw(SKCanvas canvas, int width, int height, bool everything)
    {
        Sweep(width, height, canvas);
        Picture.KeepDrawn();
        Layout.ArrangeStale();
        Order.Collect();
        var (_, _, interfaceView, boardView) = Views(width, height);
        var pixels = new SKSizeI(width, height);
        var isChanged = Changes.Find(Order, interfaceView, boardView, pixels, everything, mayWait: !Pointer.IsDown, stillPlaces: Still.Count);
        Still.Follow(Order, Changes);
        // A canvas that keeps no picture is drawn whole in every frame, and has no other frames for them.
        HasTimeToSpare = !isChanged || (Order.Count < FewGraphics && !Pointer.IsDown && (everything || !IsWhole(Changes.Rectangles, width, height)));
        if (!isChanged)
        {
            Beneath.MakeAhead(canvas, pixels);
            // A frame that collects has spent its time to spare: the drawings that wait for the GPU go in the next. Taken
            // in the same, the map's backdrop added some 2 ms to a collection of 4 to 6 after a won level.
            if (!(Collection.OnQuietFrame() | StillCollection.Collect()) && canvas.Context is GRContext idle)
                Raster.PutAheadOn(idle);
            return false;
        }

        if (HasTimeToSpare && canvas.Context is GRContext gpu)
            Raster.PutAheadOn(gpu);

        Picture.NoteChanged();
        LastDrawnFromSolid = 0;

        Still.Keep(Order, Changes, canvas, pixels, static (still, size, only) => Paint(still, size.Width, size.Height, only, Layers.Still, asShown: true));
        Still.Mend(Changes.Rectangles, Changes, static (still, size, only) => Paint(still, size.Width, size.Height, only, Layers.Still, asShown: true));
        Group.Follow(Order, Changes, canvas, pixels, static (kept, size, from, until) => Paint(kept, size.Width, size.Height, asShown: true, from: from, until: until, grouped: false));
        var veiledAt = DrawBeneath(canvas, pixels);
        var (copied, area, canvasRect) = (0, 0L, SKRectI.Create(width, height));
        ChangedParts.Clear();
        foreach (var rectangle in Changes.Rectangles)
        {
            area += (long)rectangle.Width * rectangle.Height;
            if (!everything && SKRectI.Intersect(rectangle, canvasRect) is { IsEmpty: false } part)
                ChangedParts.Add(part);
            var whole = canvas.Save();
            canvas.ClipRect(rectangle);
            var isStill = Still.Holds(rectangle) && (veiledAt < 0 || Still.Count > veiledAt + 1);
            var solid = SolidOver(rectangle, width, height, isStill ? Still.Count : veiledAt + 1, int.MaxValue);
            if (solid > 0)
                Paint(canvas, width, height, rectangle, asShown: true, from: solid);
            else if (isStill)
            {
                copied++;
                Still.DrawOn(canvas);
                Paint(canvas, width, height, rectangle, Layers.OverStill, asShown: true);
            }
            else if (veiledAt >= 0)
            {
                Beneath.DrawOn(canvas);
                Paint(canvas, width, height, rectangle, asShown: true, from: veiledAt + 1);
            }
            else
                Paint(canvas, width, height, rectangle, asShown: true);

            canvas.RestoreToCount(whole);
        }

        LastRectangles = (Changes.Rectangles.Count, copied, area);
        if (Changes.Rests)
            Collection.OnQuietFrame();
        if (everything)
            ChangedWhole(width, height);
        return true;
    }

    /// <summary>Whether one of those rectangles holds all of a canvas of that many pixels, which the frame then draws whole.</summary>
    static bool IsWhole(List<SKRectI> rectangles, int width, int height)
    {
        var canvas = SKRectI.Create(width, height);
        foreach (var rectangle in rectangles)
        {
            if (rectangle.Contains(canvas))
                return true;
        }

        return false;
    }

    static void ChangedWhole(int width, int height)
    {
        ChangedParts.Clear();
        ChangedParts.Add(SKRectI.Create(width, height));
    }

    /// <summary>
    /// Draws the kept picture of what lies beneath a dark veil again where that has changed, and says the place in the
    /// order of the last graphic that it holds, the veil's unless the veil darkens and is drawn over it; lets go of the
    /// picture, and says -1, where none is kept in this frame.
    /// </summary>
    static int DrawBeneath(SKCanvas canvas, SKSizeI pixels)
    {
        var veiledAt = Changes.Beneath;
        LastBeneath = (0, false);
        if (veiledAt < 0)
        {
            Beneath.Drop();
            return -1;
        }

        if (Beneath.CanvasFor(canvas, pixels) is not { } beneath)
        {
            // Drawn as if there were none, and whole in the next frame, whose rectangles take no kept picture for granted.
            Changes.LoseBeneath();
            return -1;
        }

        // The picture of what stands still helps where it holds no more than what lies beneath the veil. A veil that
        // joins the picture is drawn over all of it once what lies beneath it has been drawn again.
        var isStillBeneath = Still.Count <= veiledAt + 1;
        var until = Changes.JoinsBeneath ? veiledAt : veiledAt + 1;
        foreach (var rectangle in Changes.BeneathRectangles)
        {
            var whole = beneath.Save();
            beneath.ClipRect(rectangle);
            var isStill = isStillBeneath && Still.Holds(rectangle);
            var solid = SolidOver(rectangle, pixels.Width, pixels.Height, isStill ? Still.Count : 0, until);
            if (solid > 0)
                Paint(beneath, pixels.Width, pixels.Height, rectangle, asShown: true, from: solid, until: until);
            else if (isStill)
            {
                Still.DrawOn(beneath);
                Paint(beneath, pixels.Width, pixels.Height, rectangle, Layers.OverStill, asShown: true, until: until);
            }
            else
                Paint(beneath, pixels.Width, pixels.Height, rectangle, asShown: true, until: until);

            beneath.RestoreToCount(whole);
        }

        if (Changes.JoinsBeneath)
            Paint(beneath, pixels.Width, pixels.Height, asShown: true, from: veiledAt, until: veiledAt + 1);
        var area = 0L;
        foreach (var rectangle in Changes.BeneathRectangles)
            area += (long)rectangle.Width * rectangle.Height;
        LastBeneath = (area, Changes.JoinsBeneath);
        return veiledAt;
    }

    /// <summary>
    /// The place in the order, from <paramref name="from"/> on and before <paramref name="until"/>, of the last solid plain
    /// fill over all of a rectangle that lies within the screen, beneath which nothing need be drawn there; -1 where
    /// there is none.
    /// </summary>
    static int SolidOver(SKRectI rectangle, int width, int height, int from, int until)
    {
        var place = Screen.PlaceIn(new Vector2(width, height));
        var pixels = (SKRect)rectangle;
        if (pixels.Left < place.Min.X || pixels.Top < place.Min.Y || pixels.Right > place.Max.X || pixels.Bottom > place.Max.Y)
            return -1;

        var solid = Changes.LastSolidOver(pixels, from, until);
        if (solid > 0)
            LastDrawnFromSolid++;
        return solid;
    }

    /// <summary>Makes the next <see cref="Redraw"/> draw everything, as after the stage was drawn elsewhere in between.</summary>
    public static void ForgetDrawn() => Changes.Forget();

    /// <summary>The screen as a PNG of that height.</summary>
    public static byte[] Screenshot(int height = 960)
    {
        var width = (int)MathF.Round(height * Screen.Width / Screen.Height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Draw(surface.Canvas, width, height);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 2))!;
        return png.ToArray();
    }

    /// <summary>
    /// Tells the scale of a canvas of that many pixels before its first frame, so that the pictures which that frame
    /// shows are drawn in advance, as those of later frames are, rather than on the main thread as the frame is drawn.
    /// </summary>
    public static void Foresee(int width, int height) => Raster.PixelsPerUnit = Views(width, height).PixelsPerUnit;

    /// <summary>How many kinds of drawing <see cref="WarmUp"/> knows.</summary>
    public static int WarmUpKinds => Brush.Kinds;

    /// <summary>
    /// Uses a kind of drawing once, so that a GPU compiles its programs before the game needs them: a few milliseconds
    /// each, on a frame of the splash rather than on the first frame of a form. It draws in the corner of the canvas,
    /// which the frame must then draw whole.
    /// </summary>
    public static void WarmUp(SKCanvas canvas, int kind) => Brush.TryKind(canvas, kind);

    /// <summary>Lets go of every drawn image. A host calls this before it disposes its GPU context.</summary>
    public static void Release()
    {
        Still.Drop();
        Group.Drop();
        Beneath.Release();
        Picture.ForgetAhead();
        Raster.Sweep(everything: true);
    }

    /// <summary>
    /// Draws what <see cref="Order"/> holds, or only what reaches into a rectangle of it, or some of its layers, or its
    /// places from <paramref name="from"/> until before <paramref name="until"/>, over what the canvas holds where it
    /// starts past the first; where <paramref name="asShown"/>, what <see cref="Changes"/> holds as it was is drawn so,
    /// as on the canvas that it keeps, and with the kept picture of a group that stands still unless not
    /// <paramref name="grouped"/>.
    /// </summary>
    static void Paint(
        SKCanvas canvas, int width, int height, SKRectI? only = null, Layers layers = Layers.All, bool asShown = false, int from = 0, int until = int.MaxValue,
        bool grouped = true)
    {
        var (place, pixelsPerUnit, interfaceView, boardView) = Views(width, height);
        Brush.Clean();
        var pixelsPerWorldUnit = pixelsPerUnit / Camera.WorldPerScreenUnit;

        // The rectangle in floats once, rather than for each graphic of the order.
        SKRect? within = only is { } pixels ? pixels : null;

        if (layers != Layers.OverStill && from == 0)
            canvas.Clear(Bars);
        var outermost = canvas.Save();
        canvas.ClipRect(new SKRect(place.Min.X, place.Min.Y, place.Max.X, place.Max.Y));
        var unclipped = canvas.Save();
        Node? clipper = null;
        var group = grouped && asShown && Group.IsReady && Group.End <= until && (layers == Layers.All || Group.Start >= Still.Count) ? Group.Start : -1;

        // Only the places that reach into the rectangle are walked, where there is one.
        var (end, next) = (Math.Min(Order.Count, until), 0);
        if (within is { } rectangle)
            Changes.Reaching(rectangle, from, end, Reaching);
        for (var i = from; i < end; i++)
        {
            if (within is not null && i != group)
            {
                while (next < Reaching.Count && Reaching[next] < i)
                    next++;
                var reaching = next < Reaching.Count ? Reaching[next] : end;

                // The picture of a group is drawn where its box reaches, whether or not its first place does.
                if (group > i && group < reaching)
                    i = group;
                else if (reaching >= end)
                    break;
                else
                    i = reaching;
            }

            if (i == group)
            {
                // The group as its kept picture holds it, in one copy.
                if (within is not { } part || Group.Box.IntersectsWith(part))
                {
                    Brush.DrawStamps();
                    canvas.RestoreToCount(unclipped);
                    canvas.Save();
                    clipper = null;
                    Group.DrawOn(canvas);
                }

                i = Group.End - 1;
                continue;
            }

            if (layers == Layers.Still && i >= Still.Count)
                break;
            if (layers != Layers.All && i < Still.Count && Still.IsLive(i) == (layers == Layers.Still))
                continue;

            ref readonly var entry = ref Order[i];
            var view = entry.IsInterface ? interfaceView : boardView;
            if (entry.Clipper != clipper)
            {
                Brush.DrawStamps();
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                if ((clipper = entry.Clipper) is not null)
                    Clip(canvas, entry, view, pixelsPerWorldUnit);
            }

            var (world, alpha) = (entry.Node.WorldMatrix, entry.Alpha);
            if (asShown && Changes.IsHeld(i))
                (world, alpha) = Held(Changes.LookAt(i), world, view);
            Brush.Begin(canvas, world, view, alpha, entry.Grey, entry.Graphic!.Glows, pixelsPerUnit);
            Diagnostics.Guard(entry.Graphic, static graphic => graphic.DrawWith(Brush));
        }

        Brush.DrawStamps();
        canvas.RestoreToCount(outermost);
    }

    /// <summary>The world matrix and fade that draw a graphic as a look of it showed it, under the view of now.</summary>
    static (Matrix3x2 World, float Alpha) Held(in Changes.Look look, in Matrix3x2 world, in Matrix3x2 view) =>
        look.ToPixels == world * view || !Matrix3x2.Invert(view, out var fromPixels) ? (world, look.Alpha) : (look.ToPixels * fromPixels, look.Alpha);

    /// <summary>
    /// Lets go of the drawn images that have not been shown for long, or beyond their budget, and of all when the scale
    /// changes; and, on the GPU, of their textures.
    /// </summary>
    static void Sweep(int width, int height, SKCanvas canvas)
    {
        var pixelsPerUnit = Views(width, height).PixelsPerUnit;
        Raster.Sweep(everything: pixelsPerUnit != Brush.PixelsPerUnit);
        Raster.PixelsPerUnit = pixelsPerUnit;
        if (canvas.Context is GRContext gpu)
            Raster.FreeReleased(gpu);
    }

    /// <summary>Where the screen lies on a canvas of that many pixels, and the matrices from the world to them.</summary>
    static (Rect Place, float PixelsPerUnit, Matrix3x2 Interface, Matrix3x2 Board) Views(int width, int height)
    {
        var place = Screen.PlaceIn(new Vector2(width, height));
        var pixelsPerUnit = place.Height / Screen.Height;
        var pixelsPerWorldUnit = pixelsPerUnit / Camera.WorldPerScreenUnit;
        var interfaceView = Matrix3x2.CreateTranslation(-Camera.Position)
            * Matrix3x2.CreateScale(pixelsPerWorldUnit, -pixelsPerWorldUnit)
            * Matrix3x2.CreateTranslation(place.Centre);
        return (place, pixelsPerUnit, interfaceView, Matrix3x2.CreateTranslation(Camera.ShakeOffset) * interfaceView);
    }

    static void Clip(SKCanvas canvas, in DrawOrder.Entry entry, in Matrix3x2 view, float pixelsPerWorldUnit)
    {
        canvas.ResetMatrix();
        canvas.ClipRect(Pixels(entry.Clip, view));
        if (entry.Clipper is { ClipRadius: > 0 } rounded)
            Brush.ClipRounded(canvas, Pixels(rounded.WorldRect, view), rounded.ClipRadius * MathF.Abs(rounded.WorldScale.Y) * pixelsPerWorldUnit);
    }

    static SKRect Pixels(in Rect world, in Matrix3x2 view)
    {
        var rect = world.Transformed(view);
        return new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
    }
}
