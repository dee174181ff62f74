using SkiaSharp;

namespace Zephan.Engine;

/// <summary>
/// The bottom of the picture that has stood still, such as a level's sky and meadows, kept as a picture of its own. A
/// rectangle drawn again over it copies that picture and draws only what lies above it, where it would otherwise draw
/// every layer from the sky up: under a software rasteriser each layer costs as much as its pixels. Where anything kept
/// in it has changed since, the rectangle is drawn as before, so what is shown is the same either way.
/// </summary>
/// <remarks>
/// Small things that move, such as twinkling stars, stay out of the kept picture and are drawn over it where nothing
/// kept lies above them, so that they neither end it nor spoil it. Those under something kept, such as a star behind
/// the hills, stay in it, and the picture is drawn again where they are before a rectangle over them copies it.
/// </remarks>
sealed class StillLayers
{
    // A graphic that has not changed for this many frames has stood still, and what to keep is looked for about as often.
    const int Settling = 30;

    // A graphic that covers less than this share of the screen, such as a drifting cloud, may move over the kept picture
    // without ending it, and is drawn again in it where it is kept; where that picture no longer holds on more than
    // this share, it is made anew.
    const int SmallShare = 16, MostStale = 4;

    // Copying the kept picture costs about as much as drawing one layer of the screen, so it must hold more than that.
    const float LeastLayers = 1.25f;

    // Mending draws each graphic's box in a pass of its own over every kept layer, and then the picture is copied, so
    // what it draws costs more than the same pixels drawn in one rectangle, and many boxes cost more than their pixels:
    // a screen that comes in over everything, as the team area does, would otherwise have most of the screen mended in
    // a hundred boxes as it comes. What is left unmended keeps the rectangles over it from the picture in the frames
    // that follow too, as the aim's cross the same place in each, until it changes again with the next beat, so what
    // mending saves is counted over a few frames; and the sky's small things beneath a board of balls, its stars and
    // clouds, change together on the beat, in some thirty boxes.
    const float MendingCost = 1.25f;
    const int MostMended = 32, FramesSaved = 3;

    // The kept picture is painted in this many bands, top to bottom, one in each frame that draws, and copied from only
    // once it is whole: painted at once, it took a frame as long as one that draws the whole screen, in a moment when
    // little else was drawn.
    const int Bands = 3;

    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    readonly List<Kept> kept = [];
    readonly Dictionary<Graphic, int> keptAt = new(ReferenceEqualityComparer.Instance);
    readonly List<bool> isLive = [], choice = [];
    readonly List<Stale> stale = [];
    // Room for the rectangles of a busy frame and the most that is mended beside them, taken at once rather than in
    // the frame that first needs it.
    readonly List<SKRect> mending = new(64);
    readonly HashSet<int> keptMending = [];
    readonly List<SKRect> later = [];
    Dictionary<Graphic, Seen> seen = new(ReferenceEqualityComparer.Instance), seeing = new(ReferenceEqualityComparer.Instance);
    SKSurface? picture;
    SKSizeI size;
    int chosen = int.MinValue / 2;
    int bandsPainted = Bands;

    bool IsWhole => bandsPainted >= Bands;

    /// <summary>How many places at the start of the order lie under what is drawn over the kept picture.</summary>
    public int Count { get; private set; }

    /// <summary>Whether the graphic at that place, one of the first <see cref="Count"/>, is drawn over the kept picture rather than kept in it.</summary>
    public bool IsLive(int place) => isLive[place];

    /// <summary>In how many passes the last frame drew the kept picture again where it had changed.</summary>
    public int PassesMended { get; private set; }

    /// <summary>Follows what the order holds now: which graphics have changed, and where the kept picture no longer holds.</summary>
    public void Follow(DrawOrder order, Changes changes)
    {
        var frame = Time.Frame;
        for (var place = 0; place < order.Count; place++)
        {
            var (graphic, look) = (order[place].Graphic!, changes.LookAt(place));
            var one = !seen.TryGetValue(graphic, out var was) ? new Seen(look, frame, frame)
                : HasChanged(was.Look, look, graphic) ? was with { Look = look, Changed = frame }
                : was;
            seeing[graphic] = changes.IsDueOfItself(place) ? one with { Drawn = frame } : one;
        }

        seen.Clear();
        (seen, seeing) = (seeing, seen);
        if (picture is not null && !Check(order, changes))
            Drop();
        else if (picture is not null && !IsWhole)
            Spoil();
    }

    /// <summary>
    /// Notes, while the picture is painted band by band, that a kept graphic that has changed since it was chosen may be
    /// held in the bands painted so far as it was at any moment since, there and where it was: it is taken for changed
    /// until it is mended or the picture made anew, and wherever it has been as where it is kept.
    /// </summary>
    void Spoil()
    {
        foreach (var one in stale)
        {
            if (keptAt.TryGetValue(one.Graphic, out var at) && !kept[at].IsLive)
                kept[at] = kept[at] with { IsSpoiled = true, Box = one.Box.IsEmpty ? kept[at].Box : SKRect.Union(kept[at].Box, one.Box) };
        }
    }

    /// <summary>Whether a rectangle may be drawn from the kept picture.</summary>
    public bool Holds(SKRectI rectangle)
    {
        if (picture is null || !IsWhole)
            return false;

        foreach (var one in stale)
        {
            if (one.Box.IntersectsWith(rectangle))
                return false;
        }

        return true;
    }

    /// <summary>Copies the kept picture onto the canvas, within its clip.</summary>
    public void DrawOn(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        picture!.Draw(canvas, 0, 0, Copy);
    }

    /// <summary>
    /// Draws the kept picture again where small graphics kept in it have changed and meet those rectangles, so that they
    /// may be copied from it: a twinkling star behind the hills would otherwise have every rectangle over it drawn from
    /// the sky up. Each such graphic is drawn again where it was and is, and so is every other that changed where the
    /// picture is drawn again, so that none is held partly as it was. <paramref name="paint"/> draws the kept places
    /// within a rectangle of pixels.
    /// </summary>
    public void Mend(List<SKRectI> rectangles, Changes changes, Action<SKCanvas, SKSizeI, SKRectI> paint)
    {
        PassesMended = 0;
        if (picture is null || stale.Count == 0 || !IsWhole)
            return;

        mending.Clear();
        foreach (var rectangle in rectangles)
            mending.Add(rectangle);

        // Whatever can be mended that meets what is mended is mended too, until nothing more meets it, or until there is
        // more to mend than is ever mended.
        var first = mending.Count;
        for (var isMet = true; isMet && mending.Count - first <= MostMended;)
        {
            isMet = false;
            foreach (var one in stale)
            {
                if (one.CanMend && !IsMending(one.Kept) && Meets(one.Box, mending))
                {
                    keptMending.Add(one.Kept);
                    AddBoxesOf(one.Kept);
                    isMet = true;
                }
            }
        }

        // Mending draws the kept layers where it mends, and saves drawing them where rectangles that meet what is stale
        // are drawn: where it would not save clearly more than it draws, as where the graphics to mend reach across much
        // of the screen, those rectangles are drawn whole instead.
        if (keptMending.Count == 0 || mending.Count - first > MostMended || MendedArea(first) * MendingCost > UnheldArea(rectangles) * FramesSaved)
        {
            keptMending.Clear();
            return;
        }

        JoinOverlapping(first);
        var canvas = picture.Canvas;
        for (var i = first; i < mending.Count; i++)
        {
            var pixels = SKRectI.Ceiling(SKRect.Intersect(mending[i], SKRect.Create(size.Width, size.Height)), outwards: true);
            if (pixels.IsEmpty)
                continue;

            var whole = canvas.Save();
            canvas.ClipRect(pixels);
            paint(canvas, size, pixels);
            canvas.RestoreToCount(whole);
            PassesMended++;
        }

        for (var i = stale.Count - 1; i >= 0; i--)
        {
            var one = stale[i];
            if (!one.CanMend || !IsMending(one.Kept))
                continue;

            kept[one.Kept] = kept[one.Kept] with { Look = changes.LookAt(one.Place), Box = changes.Box(one.Place), IsSpoiled = false };
            stale.RemoveAt(i);
        }

        keptMending.Clear();

        void AddBoxesOf(int kept)
        {
            foreach (var one in stale)
            {
                if (one.Kept == kept && !one.Box.IsEmpty && !IsMendedAlready(one.Box))
                    mending.Add(one.Box);
            }
        }

        // As where a graphic that only fades was and is.
        bool IsMendedAlready(SKRect box)
        {
            for (var i = first; i < mending.Count; i++)
            {
                if (mending[i].Contains(box))
                    return true;
            }

            return false;
        }
    }

    bool IsMending(int kept) => keptMending.Contains(kept);

    /// <summary>
    /// Makes boxes to mend from that place on that overlap so much that together they hold no fewer pixels than the box
    /// around both into that box, until none do: where a drifting cloud was and is, or the parts of a fox that wags. Each
    /// box is a pass over every kept layer that reaches it, and a driver that draws in memory spends as much on each
    /// drawing as on many of its pixels; the pixels drawn again hold what the picture holds already.
    /// </summary>
    void JoinOverlapping(int first)
    {
        for (var isJoined = true; isJoined;)
        {
            isJoined = false;
            for (var i = first; i < mending.Count && !isJoined; i++)
            {
                for (var j = i + 1; j < mending.Count; j++)
                {
                    var (one, other) = (mending[i], mending[j]);
                    var both = SKRect.Union(one, other);
                    if (one.IsEmpty || other.IsEmpty || Area(both) > Area(one) + Area(other))
                        continue;

                    mending[i] = both;
                    mending.RemoveAt(j);
                    isJoined = true;
                    break;
                }
            }
        }
    }

    /// <summary>How many pixels mending would draw, from that place in what is to be mended on.</summary>
    float MendedArea(int first)
    {
        var area = 0f;
        for (var i = first; i < mending.Count; i++)
            area += Area(SKRect.Intersect(mending[i], SKRect.Create(size.Width, size.Height)));
        return area;
    }

    /// <summary>How many pixels of those rectangles the kept picture does not hold now.</summary>
    float UnheldArea(List<SKRectI> rectangles)
    {
        var area = 0f;
        foreach (var rectangle in rectangles)
        {
            if (!Holds(rectangle))
                area += (float)rectangle.Width * rectangle.Height;
        }

        return area;
    }

    /// <summary>Whether a box is small enough to be drawn again in the kept picture rather than drawn whole where it is.</summary>
    bool IsSmall(SKRect box) => Area(box) * SmallShare < (float)size.Width * size.Height;

    /// <summary>
    /// Makes the kept picture anew, for a canvas like that one, where what stands still has changed since it was made and
    /// the last making was long enough ago, or paints its next band; <paramref name="paint"/> draws the places that it
    /// should hold within a rectangle of pixels.
    /// </summary>
    public void Keep(DrawOrder order, Changes changes, SKCanvas canvas, SKSizeI pixels, Action<SKCanvas, SKSizeI, SKRectI> paint)
    {
        if (picture is not null && !IsWhole)
        {
            if (pixels == size)
            {
                PaintBand(paint);
                return;
            }

            Drop();
        }

        // What has stood still is looked for again now and then, and the picture made anew only where that holds more.
        var frame = Time.Frame;
        var fits = picture is not null && pixels == size;
        if (frame - chosen < (fits ? Settling * 2 : Settling) && frame >= chosen)
            return;

        chosen = frame;
        var count = Choose(order, changes, pixels);
        if (count == 0)
        {
            Drop();
            return;
        }

        if (fits && count == Count && IsChosenAsKept() && StaleArea() * MostStale < Area(SKRect.Create(pixels.Width, pixels.Height)))
            return;

        if (picture is null || pixels != size)
        {
            Drop();
            var info = new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            picture = canvas.Context is GRContext gpu ? SKSurface.Create(gpu, false, info with { ColorType = SKColorType.Rgba8888 }) : SKSurface.Create(info);
            size = pixels;
            if (picture is null)
                return;
        }

        kept.Clear();
        keptAt.Clear();
        stale.Clear();
        for (var place = 0; place < count; place++)
        {
            var graphic = order[place].Graphic!;
            keptAt[graphic] = kept.Count;
            kept.Add(new Kept(graphic, changes.LookAt(place), changes.Box(place), choice[place]));
        }

        isLive.Clear();
        isLive.AddRange(choice);
        Count = count;
        bandsPainted = 0;
        PaintBand(paint);
    }

    void PaintBand(Action<SKCanvas, SKSizeI, SKRectI> paint)
    {
        var band = new SKRectI(0, size.Height * bandsPainted / Bands, size.Width, size.Height * (bandsPainted + 1) / Bands);
        var canvas = picture!.Canvas;
        var whole = canvas.Save();
        canvas.ClipRect(band);
        paint(canvas, size, band);
        canvas.RestoreToCount(whole);
        bandsPainted++;
    }

    bool IsChosenAsKept()
    {
        for (var place = 0; place < choice.Count; place++)
        {
            if (choice[place] != isLive[place])
                return false;
        }

        return true;
    }

    /// <summary>Lets go of the kept picture, as before its GPU goes away.</summary>
    public void Drop()
    {
        picture?.Dispose();
        picture = null;
        bandsPainted = Bands;
        Count = 0;
        kept.Clear();
        keptAt.Clear();
        stale.Clear();
    }

    /// <summary>
    /// Finds what the kept picture should hold now: the places up to the first large graphic drawn again lately for a
    /// change of its own, of which those that moved lately and lie under nothing kept are drawn over it; none where that
    /// saves little. A small one that moves under something kept stays in it, and spoils it only where it is. A large one
    /// drawn in pieces, such as fireflies over the meadows, ends it only where something kept lies above it: elsewhere
    /// it is drawn over the picture, and what stands still above it, such as a board of balls, is kept too.
    /// </summary>
    int Choose(DrawOrder order, Changes changes, SKSizeI pixels)
    {
        var (screen, count) = ((float)pixels.Width * pixels.Height, order.Count);
        for (var place = 0; place < order.Count; place++)
        {
            if (IsLarge(place) && !order[place].Graphic!.IsInPieces)
            {
                count = place;
                break;
            }
        }

        // The last large one in pieces that something kept lies above ends the picture beneath it, and what lies above
        // those beneath it is looked at again, until each that is left is drawn over it.
        while (true)
        {
            var saved = ChooseLive(order, changes, count);
            var cut = count - 1;
            while (cut >= 0 && (choice[cut] || !order[cut].Graphic!.IsInPieces || !IsLarge(cut)))
                cut--;
            if (cut < 0)
                return saved >= LeastLayers * screen ? count : 0;

            count = cut;
        }

        bool IsLarge(int place) => IsBusy(order[place].Graphic!) && Area(changes.Box(place)) * SmallShare >= screen;
    }

    /// <summary>
    /// Chooses which of the first places are drawn over the kept picture rather than kept in it, and says how many pixels
    /// the kept ones hold.
    /// </summary>
    float ChooseLive(DrawOrder order, Changes changes, int count)
    {
        choice.Clear();
        for (var place = 0; place < count; place++)
            choice.Add(false);

        later.Clear();
        var saved = 0f;
        for (var place = count - 1; place >= 0; place--)
        {
            var box = changes.Box(place);
            if (IsRecent(order[place].Graphic!) && !Meets(box, later))
            {
                choice[place] = true;
                continue;
            }

            later.Add(box);
            saved += Area(box);
        }

        return saved;
    }

    /// <summary>
    /// Walks the start of the order against what the kept picture holds, and notes where it no longer does. Says false
    /// where the kept graphics have changed places among themselves, which no rectangle could be drawn from.
    /// </summary>
    bool Check(DrawOrder order, Changes changes)
    {
        stale.Clear();
        isLive.Clear();
        var next = 0;
        var place = 0;
        for (; place < order.Count && next < kept.Count; place++)
        {
            var graphic = order[place].Graphic!;
            var (look, box) = (changes.LookAt(place), changes.Box(place));
            if (!keptAt.TryGetValue(graphic, out var at))
            {
                // One that has come since is drawn over the picture, unless something kept lies above it.
                isLive.Add(true);
                if (MeetsKept(box, next))
                    stale.Add(new Stale(box, graphic));
                continue;
            }

            if (at < next)
                return false;

            for (; next < at; next++)
                Gone(kept[next]);

            var one = kept[next++];
            isLive.Add(one.IsLive);
            var isSame = !one.IsSpoiled && !HasChanged(one.Look, look, graphic);
            if (one.IsLive ? !isSame && MeetsKept(box, next) : !isSame)
            {
                var (keptAs, now) = one.IsLive || !IsSmall(box) || !IsSmall(one.Box) ? (-1, -1) : (next - 1, place);
                stale.Add(new Stale(box, graphic, keptAs, now));
                stale.Add(new Stale(one.Box, graphic, keptAs, now));
            }
        }

        for (; next < kept.Count; next++)
            Gone(kept[next]);

        Count = place;
        return true;

        void Gone(in Kept one)
        {
            if (!one.IsLive)
                stale.Add(new Stale(one.Box, one.Graphic));
        }
    }

    /// <summary>Whether pixels meet those of a graphic kept in the picture from that place in it on.</summary>
    bool MeetsKept(SKRect box, int from)
    {
        if (box.IsEmpty)
            return false;

        for (var i = from; i < kept.Count; i++)
        {
            if (!kept[i].IsLive && kept[i].Box.IntersectsWith(box))
                return true;
        }

        return false;
    }

    bool IsBusy(Graphic graphic) =>
        graphic.IsInPieces || !seen.TryGetValue(graphic, out var one) || Time.Frame - one.Drawn < Settling * 2 || Time.Frame < one.Drawn;

    bool IsRecent(Graphic graphic) =>
        graphic.IsInPieces || !seen.TryGetValue(graphic, out var one) || Time.Frame - one.Changed < Settling || Time.Frame < one.Changed;

    /// <summary>Whether a graphic has changed since a look of it; one drawn in pieces, such as a spray of sparks, always may have.</summary>
    static bool HasChanged(in Changes.Look was, in Changes.Look now, Graphic graphic) => graphic.IsInPieces || Changes.HasChanged(was, now, graphic);

    static bool Meets(SKRect box, List<SKRect> boxes)
    {
        if (box.IsEmpty)
            return false;

        foreach (var other in boxes)
        {
            if (other.IntersectsWith(box))
                return true;
        }

        return false;
    }

    static float Area(SKRect box) => box.Width * box.Height;

    /// <summary>How many pixels the kept picture no longer holds for graphics that have since stood still, which a new one would hold.</summary>
    float StaleArea()
    {
        var area = 0f;
        foreach (var one in stale)
        {
            if (!IsRecent(one.Graphic))
                area += Area(one.Box);
        }

        return area;
    }

    /// <summary>
    /// Pixels where the kept picture no longer holds, for a graphic that has come, gone or changed; for one kept in it
    /// that has only changed, also where it is kept and at which place of the order it is now, so that it can be mended.
    /// </summary>
    readonly record struct Stale(SKRect Box, Graphic Graphic, int Kept = -1, int Place = -1)
    {
        public bool CanMend => Kept >= 0;
    }

    /// <summary>A graphic as the kept picture holds it, or as drawn over it.</summary>
    readonly record struct Kept(Graphic Graphic, Changes.Look Look, SKRect Box, bool IsLive, bool IsSpoiled = false);

    /// <summary>A graphic's look when it last changed, the frame of that, and the last frame in which it was drawn for a change of its own.</summary>
    readonly record struct Seen(Changes.Look Look, int Changed, int Drawn);
}
