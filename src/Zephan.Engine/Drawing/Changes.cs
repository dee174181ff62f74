using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zephan.Engine;

/// <summary>
/// Where the screen has changed since the last picture: the pixels of every graphic that has come, gone, moved, been
/// drawn in another order or changed its look. A still screen need not be drawn at all, and a breathing fox only where
/// it is. A change that only moves or fades things a little may wait for more of it, so that gentle idle motion is drawn
/// a few times a second and not sixty. What lies behind a veil changes the picture only as much as the veil lets
/// through, and behind a dark one over the whole screen, such as the dim beneath a popup, it stands still. What lies
/// beneath such a veil may then be kept as a picture of its own, drawn again only where it changes, and no more than
/// every other frame, or every third beneath a darker one: see <see cref="Beneath"/>.
/// </summary>
sealed class Changes
{
    // Edges are smoothed over a pixel, and a crisp text may be nudged by less than one.
    const float Margin = 2;

    // Things that move apart, such as a fox and a cloud, keep rectangles of their own, up to this many; those that
    // would grow by no more than this many pixels together are joined, which is about what drawing one more costs.
    // Two that cross are not joined only for that: the beads of an aim that crosses the screen on a slant would make
    // one rectangle around half of it.
    const int MostRectangles = 32;
    const float SmallGrowth = 48 * 48;

    // Beneath a dark veil, what changes is mostly a pile of bursts and sparks in one place, whose rectangles overlap: each
    // drawn again walks the order and sends the stamps of every burst that reaches into it, those that lie outside it
    // too, so a pile of a hundred bursts went to the GPU several times over in the frames where it was freshest. Two
    // that overlap there are joined where one rectangle around both takes no more than this share more than the two.
    const float BeneathGrowth = 0.25f;

    // Rectangles that together take this share of the screen or more, counting twice where they overlap, are drawn as one
    // over all of it. Each rectangle draws every graphic that reaches into it, so a dozen that tile the screen, as while the
    // camera moves the board, draw the backdrop and the interface a dozen times over: under a software rasteriser such a
    // frame cost a sixth to a third more than the screen drawn whole. Where they take less, as while aiming, they cost less.
    const float MostOfTheScreen = 0.7f;

    // A graphic that moves or fades waits until it has gone this many pixels since it was drawn, or until the next beat
    // of this many frames: a breathing fox is drawn ten times a second, a ball in flight in every frame. A move of less than a
    // sliver of a pixel is no change at all, and the picture keeps what it showed.
    const float Noticeable = 3, Sliver = 1 / 32f;
    const int LongestWait = 6;

    // A fade from opaque to clear counts as a move of so many pixels, or of its own size for one smaller than that: a
    // twinkling star of a few pixels changes little of the picture.
    const float FadePixels = 64;

    // The lists of pieces of graphics that have gone are kept for others up to this length; a longer one, as of a
    // burst of many particles, would lend its room to small ones for good. At most so many lists are kept, enough for a
    // few dozen bursts that come at once: the thousands left by a great show of bursts would otherwise be kept for good,
    // each growing as it is lent to one of more pieces.
    const int MostSparePieces = 64, MostSpareLists = 128;

    // Behind veils over the whole screen that let through this share or less, such as the dim beneath a popup, what only
    // moves or fades is held as it was last drawn, as a paused world stands still, until the veils lift: only the popup's
    // own motion is drawn. What comes, goes or changes its look there is drawn as it is, and so is what moves within
    // itself, such as a spray of sparks, which cannot be drawn as it was.
    const float HoldingThrough = 0.25f;

    // Copying a picture of what lies beneath such a veil costs about as much as drawing one layer of the screen, so it is
    // kept only where it holds more than that.
    const float LeastLayersBeneath = 1.25f;

    // What changes beneath a kept picture's veil is drawn again in it no more than every other frame, and beneath veils
    // that let through no more than this share, such as the solid dim behind a won level's celebration, every third:
    // its bursts and sparks show there at a tenth of their light, and drawing them again took as much as the rest of
    // the screen.
    const float DimmestThrough = 0.125f;

    // Beneath a veil over the whole screen that darkens where it stands and lets through no more than this, as a popup's
    // dim does as it comes, what lies beneath it is kept as a picture without the veil, which is drawn over the picture
    // in each frame, and into it once it stands still: the screen was drawn whole in each frame of the fade, and the
    // picture with the veil made anew where it ended.
    const float DarkeningThrough = 0.5f;

    readonly List<SKRect> rectangles = [], boxes = [], beneathRectangles = [];
    readonly List<Look> looks = [];
    readonly List<bool> dueOfItself = [], held = [];

    // The places of those held as they were drawn only because what is drawn again touched them.
    readonly List<int> heldOnTouch = [];

    // The pieces of each place as they are shown once drawn: as they are for one drawn again, and as they were for one
    // left waiting, which touches no rectangle drawn again unless it has not moved.
    readonly List<List<SKRect>?> shownParts = [];
    readonly List<SKRectI> pixels = [], beneathPixels = [];
    readonly List<Rect> pieces = [];
    readonly Stack<List<SKRect>> spareLists = [];
    readonly Dictionary<Graphic, List<SKRect>> spareOf = new(ReferenceEqualityComparer.Instance);
    readonly List<Found> found = [];

    // The graphics in the order that the last picture shows, and those of this search; those of this search as a set,
    // once asked whether one is among them.
    List<Graphic> shownOrder = [], ordered = [];
    readonly HashSet<Graphic> inOrder = new(ReferenceEqualityComparer.Instance);
    bool isOrderKnown;

    // An array, not a list: a list of veils had its code compiled in the frame that first showed one, as a form that
    // comes in over the map does.
    Veil[] veils = new Veil[16];
    int veilCount;
    int? searched;
    Dictionary<Graphic, Look> shown = new(ReferenceEqualityComparer.Instance), showing = new(ReferenceEqualityComparer.Instance);
    SKSizeI canvasSize;

    // The veil whose picture of what lies beneath it, itself included unless it was darkening, was drawn in the last
    // frame, and is kept.
    Graphic? keptBeneath;
    bool isKeptWithoutVeil;

    // Whether what changes beneath the kept picture's veil may wait: not after a veil has joined its picture until a frame
    // draws most of the screen, in which a picture would have been made had it not been kept, so that what changes
    // beneath the veil is drawn as it was before.
    bool mayRest = true;

    // Whether this search holds what waits as it was where what is drawn again touches it: all of it, where no veil
    // over the screen holds what lies behind it, or only what moves of its own, while a finger is down.
    bool holdsTouched, holdsOwnTouched;

    // Whether what the screen draws again touches what waits beneath the kept picture's veil, as it would were the screen
    // drawn without that picture: while the veil darkens over it, and as it joins it.
    bool isTouchedThroughScreen;

    // The frame in which that picture was last drawn again where something beneath the veil had changed.
    int? drawnBeneath;

    // How many times a rectangle has been added to those beneath the veil.
    int beneathChanges;

    // Whether the rectangles of this search are found for a picture beneath the veil that is kept: the screen's are
    // then drawn over that picture, and only what changes beneath the veil touches what waits there.
    bool isSplit;

    /// <summary>
    /// The pixels to draw again, in rectangles that overlap only where one around both would cost more: all of them when
    /// <paramref name="everything"/> is set, or none. Each is drawn on its own, for a rectangle is the one clip that
    /// costs a GPU nothing.
    /// </summary>
    public List<SKRectI> Rectangles => pixels;

    /// <summary>
    /// The place in the order of a veil over the whole screen that lets through little, beneath which, itself included,
    /// what is shown is kept as a picture of its own in this frame; -1 where none is. Something large that moves above
    /// such a veil, as a glow that turns over a popup's dim, then costs that picture copied and what lies above it, and
    /// not every layer beneath drawn again as well. The picture must be drawn again within
    /// <see cref="BeneathRectangles"/>; the screen within <see cref="Rectangles"/> is that picture and what lies above.
    /// </summary>
    public int Beneath { get; private set; } = -1;

    /// <summary>
    /// Whether the veil just after <see cref="Beneath"/> in the order, kept out of the picture while it darkened, stands
    /// still now and joins it at <see cref="Beneath"/>: the picture is drawn again within <see cref="BeneathRectangles"/>
    /// without it, and then the veil over all of it.
    /// </summary>
    public bool JoinsBeneath { get; private set; }

    /// <summary>
    /// Where the picture beneath the veil at <see cref="Beneath"/> is to be drawn again: all of it where it is made
    /// anew, or where what lies beneath the veil has changed. They lie within the <see cref="Rectangles"/>.
    /// </summary>
    public List<SKRectI> BeneathRectangles => beneathPixels;

    /// <summary>
    /// Whether what has changed beneath the kept picture's veil in this frame waits for the next, as it does in every
    /// other frame while something there changes in each, and in two frames of three beneath the darkest veils.
    /// </summary>
    public bool Rests { get; private set; }

    /// <summary>Says that the picture beneath the veil could not be drawn, so that the next is drawn whole.</summary>
    public void LoseBeneath()
    {
        (keptBeneath, Beneath, JoinsBeneath) = (null, -1, false);
        Forget();
    }

    /// <summary>
    /// Fills <paramref name="places"/> with the places in the order, from <paramref name="from"/> on and before
    /// <paramref name="until"/>, of the graphics that draw anything within those pixels, in order; of one drawn in pieces,
    /// such as the beads of an aim across the screen, only where a piece lies. They are found at once for a rectangle, in
    /// one pass over the boxes, rather than asked of each place in turn: most graphics on the screen lie in none of the
    /// dozen rectangles that a frame draws again, and each is still passed over once for each of them.
    /// </summary>
    public void Reaching(SKRect rectangle, int from, int until, List<int> places)
    {
        places.Clear();
        var all = CollectionsMarshal.AsSpan(boxes);
        var parts = CollectionsMarshal.AsSpan(shownParts);
        until = Math.Min(until, Math.Min(all.Length, parts.Length));
        for (var place = Math.Max(from, 0); place < until; place++)
        {
            if (all[place].IntersectsWith(rectangle) && (parts[place] is not { } pieces || AnyReaches(pieces, rectangle)))
                places.Add(place);
        }
    }

    static bool AnyReaches(List<SKRect> pieces, SKRect rectangle)
    {
        foreach (var part in CollectionsMarshal.AsSpan(pieces))
        {
            var piece = part;
            piece.Inflate(Margin, Margin);
            if (piece.IntersectsWith(rectangle))
                return true;
        }

        return false;
    }

    /// <summary>The pixels that the graphic at that place in the order may draw on, smoothed edges included.</summary>
    public SKRect Box(int place)
    {
        var box = boxes[place];
        if (!box.IsEmpty)
            box.Inflate(Margin, Margin);
        return box;
    }

    /// <summary>Whether the graphic at that place in the order is drawn again in this frame for a change of its own.</summary>
    public bool IsDueOfItself(int place) => dueOfItself[place];

    /// <summary>
    /// What the graphic at that place in the order looks like now, or as it is held: the same look draws the same
    /// pixels.
    /// </summary>
    public Look LookAt(int place) => looks[place];

    /// <summary>
    /// Whether the graphic at that place in the order is held as it was last drawn, behind a dark veil over the screen,
    /// and is to be drawn with the place and fade of its <see cref="LookAt"/> rather than with its own.
    /// </summary>
    public bool IsHeld(int place) => held[place];

    /// <summary>
    /// The last place in the order, from <paramref name="from"/> on and before <paramref name="until"/>, of a solid plain
    /// fill over all of those pixels, such as the backdrop of a screen that covers everything, beneath which nothing
    /// shows there; -1 where there is none.
    /// </summary>
    public int LastSolidOver(SKRect pixels, int from, int until)
    {
        for (var i = veilCount - 1; i >= 0 && veils[i].Place >= from; i--)
        {
            ref readonly var veil = ref veils[i];
            if (veil.Place < until && veil.Through == 0 && !held[veil.Place] && veil.Pixels.Contains(pixels))
                return veil.Place;
        }

        return -1;
    }

    /// <summary>
    /// Finds the <see cref="Rectangles"/> for the graphics in that order, and says whether there are any. Where
    /// <paramref name="mayWait"/>, a graphic that has only moved or faded a little is left as it was drawn until it has
    /// gone further or waited long enough, unless what is drawn again touches it. Where not, as while a finger is down
    /// and what it moves must follow it, only a gentle fade waits, such as that of a star twinkling behind an aim, and
    /// what <see cref="Node.MovesOfItsOwn">moves of its own</see>.
    /// </summary>
    /// <param name="stillPlaces">
    /// How many places at the start of the order a kept picture of what stands still holds, which a picture beneath a
    /// darkening veil need not hold again to be worth keeping.
    /// </param>
    public bool Find(DrawOrder order, in Matrix3x2 interfaceView, in Matrix3x2 boardView, SKSizeI canvas, bool everything, bool mayWait = true, int stillPlaces = 0)
    {
        var screen = SKRect.Create(canvas.Width, canvas.Height);
        everything |= canvas != canvasSize;
        boxes.Clear();
        looks.Clear();
        veilCount = 0;
        var (matched, isBeat) = (0, HasBeatBegun());
        ordered.Clear();
        isOrderKnown = false;
        searched = Time.Frame;
        Graphic? before = null, shownBefore = null;
        for (var i = 0; i < order.Count; i++)
        {
            ref readonly var entry = ref order[i];
            var graphic = entry.Graphic!;
            var view = entry.IsInterface ? interfaceView : boardView;
            var toPixels = entry.Node.WorldMatrix * view;
            var bounds = graphic.Bounds;
            var clip = entry.Clip == Rect.Everything ? screen : Within(Pixels(entry.Clip, view), screen);
            var pixels = bounds == Rect.Everything ? clip : Within(Pixels(bounds, toPixels), clip);

            // The one drawn before it is part of its look, so that two that change places are both drawn again.
            var look = new Look(RestOf(graphic, bounds, clip, entry.Grey, before), toPixels, entry.Alpha, Time.Frame, Time.Elapsed, pixels, PiecesOf(graphic, toPixels, clip))
            {
                Own = IsVeilOver(graphic, entry, toPixels, pixels, screen) ? OwnLook(graphic, bounds, clip, entry.Grey) : 0,
            };
            var (change, isNew, fades) = (float.PositiveInfinity, true, false);
            if (shown.TryGetValue(graphic, out var was))
            {
                (matched, isNew) = (matched + 1, false);

                // One that has just come before it, as a row added to a list above a large board, is drawn where it is,
                // and this one over it there: that changes no pixel of this one elsewhere. It is kept as drawn after the
                // newcomer, as the next frame finds it.
                if (before != shownBefore && was.Rest != look.Rest && was.Rest == RestOf(graphic, bounds, clip, entry.Grey, shownBefore))
                    was = was with { Rest = look.Rest };

                // So is one whose forerunner has gone, as the last of many bursts beneath a fox at the foot of the
                // screen does, where what comes before it of those drawn both times is what came before it then: it lies
                // over all of them as it did, and what is drawn again where the one that went was draws it there.
                else if (was.Rest != look.Rest && HasLostItsForerunner(graphic, was.Place, order, shownBefore, out var wasBefore)
                    && was.Rest == RestOf(graphic, bounds, clip, entry.Grey, wasBefore))
                    was = was with { Rest = look.Rest };

                // A veil over the whole screen that is drawn after another than before, as when what lay just beneath it
                // has gone or something has come there, changes no pixel of its own: whatever came, went or moved past
                // it is drawn again where it is, and the veil over it there.
                if (was.Rest == look.Rest || (look.Own != 0 && was.Own == look.Own))
                {
                    change = Distance(was, look, bounds, graphic);
                    fades = was.ToPixels == look.ToPixels && change == Fade(was, look);
                }
            }

            found.Add(new Found(graphic, look, was, change, isNew, fades) { IsNew = isNew, MovesOfItsOwn = entry.MovesOfItsOwn });
            ordered.Add(graphic);
            boxes.Add(pixels);
            looks.Add(look);
            before = graphic;
            if (!isNew)
                shownBefore = graphic;
            graphic.Keep();

            if (IsVeil(graphic, entry, toPixels))
                AddVeil(new Veil(i, pixels, 1 - MathF.Min(graphic.Cover * entry.Alpha, 1)));
        }

        // What lies behind a veil shows only as much of its change as the veil lets through, and nothing behind a solid one.
        var isAnyDue = everything;
        var foundNow = CollectionsMarshal.AsSpan(found);
        var (veiledAt, veiledThrough) = HoldingPlace(screen);
        var holdsBefore = everything ? -1 : veiledAt;

        // The picture beneath a veil is kept only while the veil itself stands still, and is made in a frame that
        // draws most of the screen anyway. One that is drawn again where it stands, as when what lies just beneath it
        // comes or goes, is drawn again in the picture. Beneath a solid one, nothing shows: the screen is drawn from the
        // veil, a fill that costs less than copying a picture of it, which took a surface of its own.
        // Beneath one that darkens, the picture is kept without it, and the veil drawn over the picture.
        var (last, lastThrough) = LastVeilOver(screen);
        var withoutVeil = !everything && last > 0 && lastThrough is > 0 and <= DarkeningThrough
            && foundNow[last].Darkens && IsWorthKeepingBeneath(last, screen, from: stillPlaces);
        if (withoutVeil)
            veiledAt = last;
        else if (veiledAt >= 0 && (everything || veiledThrough == 0 || !foundNow[veiledAt].StandsStill || !IsWorthKeepingBeneath(veiledAt, screen)))
            veiledAt = -1;

        // The last place in the order that the picture holds; those after it are drawn over it on the screen.
        var keptUntil = withoutVeil ? veiledAt - 1 : veiledAt;
        isSplit = veiledAt >= 0 && keptBeneath == foundNow[veiledAt].Graphic && (isKeptWithoutVeil || !withoutVeil);
        var joins = isSplit && isKeptWithoutVeil && !withoutVeil;
        isTouchedThroughScreen = withoutVeil || joins;
        mayRest &= !joins;
        var rests = Rests = isSplit && !withoutVeil && mayRest && RestsBeneath(foundNow, keptUntil, veiledThrough);
        held.Clear();
        for (var i = 0; i < foundNow.Length; i++)
            held.Add(false);
        for (var i = foundNow.Length - 1; i >= 0; i--)
        {
            // One that has gone from beneath the kept picture to above it, or the other way, is drawn again in both.
            ref var one = ref foundNow[i];
            one.IsDue |= isSplit && one.Was.IsBeneath != (i <= keptUntil) && !(joins && i == veiledAt);
            if (!one.IsDue && i < holdsBefore && IsHoldable(one))
                Hold(i, ref one);
            else if (!one.IsDue)
            {
                var through = ShowingThrough(i, one, screen);
                var seen = through == 0 ? 0 : one.Change * through;
                one.IsDue = everything || seen >= Noticeable || (seen >= Sliver && (isBeat || (!mayWait && !one.Fades && !one.MovesOfItsOwn)));
            }

            // Kept as the picture shows it, to be drawn again in the next frame.
            if (rests && i <= keptUntil)
                one.IsDue = false;
            isAnyDue |= one.IsDue;
        }

        dueOfItself.Clear();
        foreach (var one in foundNow)
            dueOfItself.Add(one.IsDue && !everything);

        // One that has gone is drawn over at once.
        if (!isAnyDue && matched == shown.Count)
        {
            foreach (var waiting in found)
                Spare(waiting.Graphic, waiting.Look.Parts);
            found.Clear();

            // Nothing is drawn, so a picture kept beneath the veil stays as it is shown.
            (Beneath, JoinsBeneath) = (-1, false);
            beneathPixels.Clear();
            return false;
        }

        rectangles.Clear();
        beneathRectangles.Clear();
        for (var i = 0; i < foundNow.Length; i++)
        {
            ref readonly var due = ref foundNow[i];
            if (due.IsDue)
                Add(due, i <= keptUntil);
            shown.Remove(due.Graphic);
        }

        foreach (var (graphic, gone) in shown)
        {
            // One that has gone from beneath the veil stays in the picture until it is drawn again.
            if (rests && gone.IsBeneath)
            {
                showing[graphic] = gone;
                continue;
            }

            Add(gone);
            if (isSplit && gone.IsBeneath)
                Add(beneathRectangles, gone);
            Release(gone.Parts);
            if (spareOf.Remove(graphic, out var spare))
                Release(spare);
        }

        heldOnTouch.Clear();
        (holdsTouched, holdsOwnTouched) = (!everything && holdsBefore <= 0 && keptUntil < 0, !mayWait && !everything);
        DrawAlsoWhatIsTouched(keptUntil);
        if (isSplit && IsMostOf(beneathRectangles, screen))
        {
            // What changes beneath the veil takes most of it: the picture is made anew, and with it the screen.
            LetGoOfHeldOnTouch();
            isSplit = false;
            rectangles.Clear();
            rectangles.Add(screen);
            DrawAlsoWhatIsTouched(keptUntil);
        }

        if (IsMostOf(rectangles, screen))
        {
            // What waits anywhere is then touched, and drawn as it is now: beneath a kept picture, only what waits above it.
            LetGoOfHeldOnTouch();
            rectangles.Clear();
            rectangles.Add(screen);
            DrawAlsoWhatIsTouched(keptUntil, isBeneathSettled: true);
        }

        // Where it is not kept, the picture beneath the veil is made in a frame that draws most of the screen anyway.
        // What waits beneath it is then drawn as it is now, for the picture shows it so.
        if (veiledAt >= 0 && !isSplit && Share(rectangles, screen) >= MostOfTheScreen)
        {
            isSplit = true;
            beneathRectangles.Clear();
            beneathRectangles.Add(screen);
            DrawAlsoWhatIsTouched(keptUntil);
        }
        else if (!isSplit)
            (veiledAt, keptUntil) = (-1, -1);

        JoinsBeneath = joins && isSplit;
        mayRest |= everything || Share(rectangles, screen) >= MostOfTheScreen;
        (Beneath, keptBeneath, isKeptWithoutVeil) = veiledAt >= 0 ? (keptUntil, foundNow[veiledAt].Graphic, withoutVeil) : (-1, null, false);
        shown.Clear();
        shownParts.Clear();
        for (var i = 0; i < foundNow.Length; i++)
        {
            // One not drawn again is shown as it was, which the picture keeps.
            ref readonly var one = ref foundNow[i];
            var (kept, spare) = one.IsDue ? (one.Look, one.Was) : (one.Was, one.Look);
            showing[one.Graphic] = kept with { IsBeneath = i <= keptUntil, Place = i };
            shownParts.Add(kept.Parts);
            Spare(one.Graphic, spare.Parts);
        }

        found.Clear();
        (shown, showing) = (showing, shown);
        (shownOrder, ordered) = (ordered, shownOrder);

        if (everything)
        {
            canvasSize = canvas;
            rectangles.Clear();
            rectangles.Add(screen);
        }

        ToPixels(rectangles, pixels, screen);
        ToPixels(beneathRectangles, beneathPixels, screen);
        if (Beneath >= 0 && beneathPixels.Count > 0)
            drawnBeneath = Time.Frame;
        return pixels.Count > 0;
    }

    /// <summary>
    /// Whether some of those drawn just before the graphic at that place of the last picture's order have gone since, and
    /// the nearest of the others is <paramref name="shownBefore"/>, the last drawn before it now that was drawn then too;
    /// <paramref name="wasBefore"/> is the one drawn just before it then.
    /// </summary>
    bool HasLostItsForerunner(Graphic graphic, int place, DrawOrder order, Graphic? shownBefore, out Graphic? wasBefore)
    {
        wasBefore = null;
        if (place <= 0 || place >= shownOrder.Count || shownOrder[place] != graphic)
            return false;

        if (!isOrderKnown)
        {
            inOrder.Clear();
            for (var i = 0; i < order.Count; i++)
                inOrder.Add(order[i].Graphic!);
            isOrderKnown = true;
        }

        var nearest = place - 1;
        while (nearest >= 0 && !inOrder.Contains(shownOrder[nearest]))
            nearest--;
        wasBefore = shownOrder[place - 1];
        return nearest < place - 1 && (nearest >= 0 ? shownOrder[nearest] : null) == shownBefore;
    }

    /// <summary>
    /// Whether what has changed beneath a kept picture's veil waits for the next frame, the picture having been drawn
    /// again in this one's forerunner, or in either of the two before it where the veils let through
    /// <see cref="DimmestThrough"/> or less: through a veil that lets a quarter or less through, such as a popup's dim,
    /// sparks and bursts that change every frame show as well at half the rate, and drawing them again in every frame
    /// took more than the rest of the screen. One that crosses the veil in the order is drawn at once, above it and
    /// beneath.
    /// </summary>
    bool RestsBeneath(ReadOnlySpan<Found> found, int veiledAt, float through)
    {
        var since = Time.Frame - drawnBeneath;
        if (since is not (1 or 2) || (since == 2 && through > DimmestThrough))
            return false;

        for (var i = 0; i < found.Length; i++)
        {
            if (!found[i].IsNew && found[i].Was.IsBeneath != (i <= veiledAt))
                return false;
        }

        return true;
    }

    static void ToPixels(List<SKRect> rectangles, List<SKRectI> pixels, SKRect screen)
    {
        pixels.Clear();
        foreach (var rectangle in rectangles)
        {
            if (SKRect.Intersect(rectangle, screen) is { IsEmpty: false } inside)
                pixels.Add(SKRectI.Ceiling(inside));
        }
    }

    /// <summary>Whether a graphic is a plain fill drawn square onto the pixels: a veil over what lies behind it.</summary>
    static bool IsVeil(Graphic graphic, in DrawOrder.Entry entry, in Matrix3x2 toPixels) =>
        graphic.Cover * entry.Alpha > 0 && toPixels.M12 == 0 && toPixels.M21 == 0 && entry.Clipper is not { ClipRadius: > 0 };

    static bool IsVeilOver(Graphic graphic, in DrawOrder.Entry entry, in Matrix3x2 toPixels, SKRect pixels, SKRect screen) =>
        IsVeil(graphic, entry, toPixels) && pixels.Contains(screen);

    /// <summary>
    /// All of a look but the place and the fade, as one hash, with the graphic drawn before it. The bounds of one drawn in
    /// pieces change as they move, which its drift tells.
    /// </summary>
    static int RestOf(Graphic graphic, in Rect bounds, SKRect clip, bool grey, Graphic? before)
    {
        var rest = new HashCode();
        rest.Add(graphic.IsInPieces ? default : bounds);
        rest.Add(clip);
        rest.Add(grey);
        rest.Add(before);
        graphic.AddLook(ref rest);
        return rest.ToHashCode();
    }

    /// <summary>All of a look but the place, the fade and the one drawn before it, as one hash that is never 0.</summary>
    static int OwnLook(Graphic graphic, in Rect bounds, SKRect clip, bool grey)
    {
        var own = new HashCode();
        own.Add(bounds);
        own.Add(clip);
        own.Add(grey);
        graphic.AddLook(ref own);
        return own.ToHashCode() | 1;
    }

    void AddVeil(Veil veil)
    {
        if (veilCount == veils.Length)
        {
            var more = new Veil[veils.Length * 2];
            veils.CopyTo(more, 0);
            veils = more;
        }

        veils[veilCount++] = veil;
    }

    /// <summary>
    /// Whether a beat has begun since the last search. Gentle changes are drawn on the first frame of each beat, all
    /// together, and not each a few frames after its own last drawing, nor on the frame where it first grows past a
    /// sliver: showing a picture costs much the same however little of it is new, so many graphics each drawn on a
    /// frame of its own would leave hardly a frame undrawn.
    /// </summary>
    bool HasBeatBegun() => searched is not { } last || Time.Frame / LongestWait != last / LongestWait || Time.Frame < last;

    /// <summary>
    /// The place in the order before which what only moves or fades is held: that of the last of the veils over the whole
    /// screen that together let through no more than <see cref="HoldingThrough"/>, and the share that they let through;
    /// none where they let through more.
    /// </summary>
    (int Place, float Through) HoldingPlace(SKRect screen)
    {
        var (through, place) = (1f, -1);
        for (var i = veilCount - 1; i >= 0 && through > HoldingThrough; i--)
        {
            ref readonly var veil = ref veils[i];
            if (veil.Pixels.Contains(screen))
                (through, place) = (through * veil.Through, veil.Place);
        }

        return through <= HoldingThrough ? (place, through) : (-1, through);
    }

    /// <summary>The place in the order of the last veil over the whole screen, and the share that it lets through; -1 where none is.</summary>
    (int Place, float Through) LastVeilOver(SKRect screen)
    {
        for (var i = veilCount - 1; i >= 0; i--)
        {
            ref readonly var veil = ref veils[i];
            if (veil.Pixels.Contains(screen))
                return (veil.Place, veil.Through);
        }

        return (-1, 1);
    }

    /// <summary>
    /// Whether what lies beneath a veil at that place, from <paramref name="from"/> on, covers the screen more often than
    /// copying a picture of it costs, as a level does beneath a popup's dim, and not only a backdrop.
    /// </summary>
    bool IsWorthKeepingBeneath(int veiledAt, SKRect screen, int from = 0)
    {
        var area = 0f;
        for (var i = from; i < veiledAt; i++)
            area += Area(boxes[i]);
        return area >= LeastLayersBeneath * Area(screen);
    }

    /// <summary>
    /// How much of a graphic's change shows through the veils drawn after it that cover both where it is and where it
    /// was: a share of one, or none behind a solid fill.
    /// </summary>
    float ShowingThrough(int place, in Found one, SKRect screen)
    {
        var through = 1f;
        for (var i = 0; i < veilCount; i++)
        {
            ref readonly var veil = ref veils[i];
            if (veil.Place > place && Covers(veil.Pixels, one.Look, screen) && Covers(veil.Pixels, one.Was, screen))
                through *= veil.Through;
        }

        // A change of look is not measured, so only a solid veil hides it.
        return through == 0 || !float.IsInfinity(one.Change) ? through : 1;
    }

    /// <summary>Whether a veil covers the pixels of a look, and those around it that its smoothed edges reach, on the screen.</summary>
    static bool Covers(SKRect veil, in Look look, SKRect screen)
    {
        var pixels = look.Pixels;
        pixels.Inflate(Margin, Margin);
        return look.Pixels.IsEmpty || veil.Contains(SKRect.Intersect(pixels, screen));
    }

    /// <summary>Whether a graphic has changed between two looks: to another look, or by a move or fade of a sliver or more.</summary>
    public static bool HasChanged(in Look was, in Look now, Graphic graphic) =>
        was.Rest != now.Rest || Distance(was, now, graphic.Bounds, graphic) >= Sliver;

    /// <summary>Forgets the last picture, so that the next is drawn whole.</summary>
    public void Forget() => canvasSize = default;

    /// <summary>How many lists of pieces are kept for graphics that come.</summary>
    public int SpareLists => spareLists.Count;

    /// <summary>
    /// A graphic left waiting where a rectangle is drawn again would show there as it is now and elsewhere as it was. One
    /// that has only moved or faded is rather drawn there as it was, and goes on waiting for the beat: an aim whose glow
    /// met a firefly beside the launcher drew all the fireflies again in every frame, and the fox beneath one of them,
    /// over a third of the pixels that the aim drew, and the board moving after a shot drew the fox, the clouds and the
    /// launcher's glows each time it passed them, a third of those frames' pixels. Behind a veil over the screen that
    /// holds what lies beneath it, that is done only while a finger is down, and for what
    /// <see cref="Node.MovesOfItsOwn">moves of its own</see>. Any other is drawn again whole; and so on for those that its
    /// own pixels then touch.
    /// </summary>
    /// <remarks>
    /// Beneath a kept picture, at <paramref name="veiledAt"/> and before it, only what is drawn again in that picture
    /// touches: the screen shows there what the picture holds, and the picture holds what waits as it was.
    /// <para>
    /// Where <paramref name="isBeneathSettled"/>, nothing that waits beneath the kept picture's veil touches what is drawn
    /// again in that picture, as after a search before: what waits there is looked at again only once something more is
    /// to be drawn there, for the sparks and bursts of a celebration beneath a veil are many and overlap.
    /// </para>
    /// </remarks>
    void DrawAlsoWhatIsTouched(int veiledAt, bool isBeneathSettled = false)
    {
        var found = CollectionsMarshal.AsSpan(this.found);
        var settled = isBeneathSettled && isSplit && !isTouchedThroughScreen ? beneathChanges : -1;
        for (var isTouched = true; isTouched;)
        {
            isTouched = false;
            for (var i = 0; i < found.Length; i++)
            {
                ref var waiting = ref found[i];
                var isBeneath = i <= veiledAt;
                if (isBeneath && settled == beneathChanges)
                    continue;

                var drawn = isSplit && isBeneath && !isTouchedThroughScreen ? beneathRectangles : rectangles;
                if (!waiting.IsDue && !waiting.IsHeld && waiting.Change >= Sliver && (Touches(drawn, waiting.Look) || Touches(drawn, waiting.Was)))
                {
                    if (!isSplit && (holdsTouched || (holdsOwnTouched && waiting.MovesOfItsOwn)) && IsHoldable(waiting))
                    {
                        // Held as it was drawn, as behind a veil: its pixels there stay as they are.
                        Hold(i, ref waiting);
                        heldOnTouch.Add(i);
                        continue;
                    }

                    waiting.IsDue = isTouched = true;
                    Add(waiting, isBeneath);
                }
            }
        }
    }

    /// <summary>
    /// Whether a graphic that has only moved or faded since it was drawn, and moves nothing within itself, may be drawn as
    /// it was: placed and faded as then, it draws the same pixels.
    /// </summary>
    static bool IsHoldable(in Found one) => !float.IsInfinity(one.Change) && one.Graphic is { Drift: 0, IsInPieces: false };

    /// <summary>Holds the graphic at that place as it was last drawn: placed, faded and reaching as then.</summary>
    void Hold(int place, ref Found one)
    {
        (held[place], looks[place], boxes[place]) = (one.Change > 0, one.Was, one.Was.Pixels);
        one.IsHeld = one.Change > 0;
    }

    /// <summary>
    /// Lets go of those held as they were only because what is drawn again touched them, for a frame that draws them
    /// whole as they are, and holds no more.
    /// </summary>
    void LetGoOfHeldOnTouch()
    {
        var found = CollectionsMarshal.AsSpan(this.found);
        foreach (var place in heldOnTouch)
        {
            ref var one = ref found[place];
            (held[place], looks[place], boxes[place]) = (false, one.Look, one.Look.Pixels);
            one.IsHeld = false;
        }

        heldOnTouch.Clear();
        (holdsTouched, holdsOwnTouched) = (false, false);
    }

    static bool Touches(List<SKRect> rectangles, in Look look)
    {
        if (look.Parts is null)
            return Touches(rectangles, look.Pixels);

        foreach (var piece in look.Parts)
        {
            if (Touches(rectangles, piece))
                return true;
        }

        return false;
    }

    static bool Touches(List<SKRect> rectangles, SKRect pixels)
    {
        if (pixels.IsEmpty)
            return false;

        pixels.Inflate(Margin, Margin);
        foreach (var rectangle in rectangles)
        {
            if (rectangle.IntersectsWith(pixels))
                return true;
        }

        return false;
    }

    /// <summary>
    /// How many pixels the farthest point of a graphic has moved since it was drawn: by its node, by fading, and by what
    /// moves within it over the time since then.
    /// </summary>
    static float Distance(in Look was, in Look now, in Rect bounds, Graphic graphic)
    {
        var drift = graphic.Drift;
        var fade = Fade(was, now);
        var inside = drift == 0 ? 0 : drift * Scale(now.ToPixels) * (now.Time - was.Time);
        if (was.ToPixels == now.ToPixels)
            return fade + inside;
        if (bounds == Rect.Everything)
            return float.PositiveInfinity;

        var (from, to) = (was.ToPixels, now.ToPixels);
        var moved = MathF.Max(
            MathF.Max(Moved(bounds.Min), Moved(bounds.Max)),
            MathF.Max(Moved(new Vector2(bounds.Min.X, bounds.Max.Y)), Moved(new Vector2(bounds.Max.X, bounds.Min.Y))));

        // One that turns or grows moves no point further than its centre goes, and its reach from there turns.
        if (!SameShape(from, to) && graphic.Reach is < 1 and var reach)
        {
            var centre = Moved(bounds.Centre);
            var turned = Stretch(from.M11 - to.M11, from.M12 - to.M12, from.M21 - to.M21, from.M22 - to.M22) * reach * bounds.Size.Length() / 2;
            moved = MathF.Min(moved, centre + turned);
        }

        return moved + fade + inside;

        float Moved(Vector2 corner) => Vector2.Distance(Vector2.Transform(corner, from), Vector2.Transform(corner, to));
    }

    /// <summary>How far a fade between two looks counts as a move.</summary>
    static float Fade(in Look was, in Look now) => MathF.Abs(now.Alpha - was.Alpha) * MathF.Min(FadePixels, MathF.Max(now.Pixels.Width, now.Pixels.Height));

    static bool SameShape(in Matrix3x2 a, in Matrix3x2 b) => a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22;

    /// <summary>The most that a matrix of these four stretches any length, its largest singular value.</summary>
    static float Stretch(float a, float b, float c, float d)
    {
        var (squares, determinant) = ((a * a) + (b * b) + (c * c) + (d * d), (a * d) - (b * c));
        return MathF.Sqrt(MathF.Max(0, (squares + MathF.Sqrt(MathF.Max(0, (squares * squares) - (4 * determinant * determinant)))) / 2));
    }

    /// <summary>The pixels of each piece of a graphic drawn in pieces far apart, and null for one drawn whole.</summary>
    List<SKRect>? PiecesOf(Graphic graphic, in Matrix3x2 toPixels, SKRect clip)
    {
        if (!graphic.IsInPieces)
            return null;

        pieces.Clear();
        graphic.AddPieces(pieces);
        var list = spareOf.Remove(graphic, out var own) ? own : spareLists.Count > 0 ? spareLists.Pop() : [];
        foreach (var piece in pieces)
            list.Add(Within(Pixels(piece, toPixels), clip));
        return list;
    }

    /// <summary>
    /// Keeps a list of pieces for the next look of the same graphic, so that each list is as long as its own graphic
    /// needs and no longer.
    /// </summary>
    void Spare(Graphic graphic, List<SKRect>? list)
    {
        if (list is null)
            return;
        list.Clear();
        spareOf[graphic] = list;
    }

    /// <summary>Lends the list of a graphic that has gone to those that come, unless it is long or enough are kept.</summary>
    void Release(List<SKRect>? list)
    {
        if (list is null || list.Capacity > MostSparePieces || spareLists.Count >= MostSpareLists)
            return;
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>
    /// Where a graphic is and where it was, on the screen, and in the kept picture beneath the veil where it lies or lay
    /// there.
    /// </summary>
    void Add(in Found one, bool isBeneath)
    {
        Add(one.Look);
        Add(one.Was);
        if (!isSplit)
            return;
        if (isBeneath)
            Add(beneathRectangles, one.Look);
        if (one.Was.IsBeneath)
            Add(beneathRectangles, one.Was);
    }

    void Add(in Look look) => Add(rectangles, look);

    void Add(List<SKRect> rectangles, in Look look)
    {
        if (look.Parts is null)
        {
            Add(rectangles, look.Pixels);
            return;
        }

        // Its pieces lie within its pixels, and would each be joined to a rectangle that takes in all of them.
        if (IsWithinTheOnlyRectangle(rectangles, look.Pixels))
            return;

        foreach (var piece in look.Parts)
            Add(rectangles, piece);
    }

    /// <summary>
    /// Joins a rectangle to those that one around both costs little more than, or to the nearest when there are enough.
    /// </summary>
    void Add(List<SKRect> rectangles, SKRect pixels)
    {
        if (pixels.IsEmpty || IsWithinTheOnlyRectangle(rectangles, pixels))
            return;
        if (rectangles == beneathRectangles)
            beneathChanges++;

        pixels.Inflate(Margin, Margin);
        for (var i = rectangles.Count - 1; i >= 0; i--)
        {
            if (Growth(rectangles[i], pixels) <= JoinedGrowth(rectangles, rectangles[i], pixels))
            {
                pixels.Union(rectangles[i]);
                rectangles.RemoveAt(i);
            }
        }

        if (rectangles.Count < MostRectangles)
        {
            rectangles.Add(pixels);
            return;
        }

        // The one whose union with it grows least over both takes it in.
        var (best, least) = (0, float.MaxValue);
        for (var i = 0; i < rectangles.Count; i++)
        {
            var growth = Growth(rectangles[i], pixels);
            if (growth < least)
                (best, least) = (i, growth);
        }

        var merged = SKRect.Union(rectangles[best], pixels);
        rectangles.RemoveAt(best);
        Add(rectangles, merged);
    }

    /// <summary>Whether rectangles to draw again, more than one, take <see cref="MostOfTheScreen"/> or more.</summary>
    static bool IsMostOf(List<SKRect> rectangles, SKRect screen) => rectangles.Count >= 2 && Share(rectangles, screen) >= MostOfTheScreen;

    /// <summary>The share of the screen that rectangles take, counting twice where they overlap.</summary>
    static float Share(List<SKRect> rectangles, SKRect screen)
    {
        var area = 0f;
        foreach (var rectangle in rectangles)
            area += Area(Within(rectangle, screen));
        return area / Area(screen);
    }

    /// <summary>
    /// Whether pixels, with their smoothed edges, lie within a rectangle that is the only one, as the whole screen is in a
    /// frame drawn whole: joined to it, they would leave it as it is, and the thousands of sparks of a celebration would
    /// each be joined for nothing.
    /// </summary>
    static bool IsWithinTheOnlyRectangle(List<SKRect> rectangles, SKRect pixels)
    {
        if (rectangles.Count != 1 || pixels.IsEmpty)
            return false;

        pixels.Inflate(Margin, Margin);
        return rectangles[0].Contains(pixels);
    }

    /// <summary>How many pixels one unit of the node's own spans, along its longer axis.</summary>
    static float Scale(in Matrix3x2 toPixels) => MathF.Max(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());

    /// <summary>How many more pixels than the two one rectangle around both may take, for them to be joined among those.</summary>
    float JoinedGrowth(List<SKRect> among, SKRect a, SKRect b) =>
        among == beneathRectangles && a.IntersectsWith(b) ? MathF.Max(SmallGrowth, BeneathGrowth * (Area(a) + Area(b))) : SmallGrowth;

    /// <summary>How many more pixels one rectangle around both takes than the two.</summary>
    static float Growth(SKRect a, SKRect b) => Area(SKRect.Union(a, b)) - Area(a) - Area(b);

    static float Area(SKRect rect) => rect.Width * rect.Height;

    static SKRect Within(SKRect rect, SKRect clip) => SKRect.Intersect(rect, clip) is { IsEmpty: false } inside ? inside : SKRect.Empty;

    static SKRect Pixels(in Rect rect, in Matrix3x2 toPixels)
    {
        var box = rect.Transformed(toPixels);
        return new SKRect(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);
    }

    /// <summary>What a graphic looked like when drawn, and when: all but its place and fade as one hash, and those as they were.</summary>
    public readonly record struct Look(int Rest, Matrix3x2 ToPixels, float Alpha, int Frame, float Time, SKRect Pixels, List<SKRect>? Parts)
    {
        /// <summary>Whether it was drawn in the kept picture beneath a veil, as it lay beneath the veil.</summary>
        public bool IsBeneath { get; init; }

        /// <summary>For a veil over the whole screen, its look but for the one drawn before it; 0 for others.</summary>
        public int Own { get; init; }

        /// <summary>Its place in the order of the picture that shows it so.</summary>
        public int Place { get; init; }
    }

    /// <summary>A graphic of this frame, how far it has gone from what was drawn of it, and whether it is drawn again.</summary>
    /// <param name="Fades">Whether it has only faded, neither moving nor changing within, which no pointer makes it do.</param>
    record struct Found(Graphic Graphic, Look Look, Look Was, float Change, bool IsDue, bool Fades)
    {
        /// <summary>Whether it is held as it was, behind a dark veil over the screen.</summary>
        public bool IsHeld { get; set; }

        public bool IsNew { get; init; }

        /// <summary>Whether no finger moves it, so that it may wait while one is held down.</summary>
        public bool MovesOfItsOwn { get; init; }

        /// <summary>Whether it was shown before and covers the same pixels as then, as much faded, whatever else has changed.</summary>
        public readonly bool StandsStill => !IsNew && Was.ToPixels == Look.ToPixels && Was.Alpha == Look.Alpha && Was.Pixels == Look.Pixels;

        /// <summary>Whether it was shown before where it is now, as it looks now but less opaque.</summary>
        public readonly bool Darkens => !IsNew && !float.IsInfinity(Change) && Was.ToPixels == Look.ToPixels && Was.Alpha < Look.Alpha && Was.Pixels == Look.Pixels;
    }

    /// <summary>A fill at that place in the order over those pixels, and the share of what lies behind that shows through it.</summary>
    readonly record struct Veil(int Place, SKRect Pixels, float Through);
}
