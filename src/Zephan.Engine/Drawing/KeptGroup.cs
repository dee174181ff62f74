using SkiaSharp;

namespace Zephan.Engine;

/// <summary>
/// The graphics of a subtree that <see cref="Node.KeepsStill">keeps still</see>, kept as a picture of their own once they
/// have stood still a while and been drawn again in several frames since, as controls at the foot of a screen are while
/// bursts and sparks change around them beneath a celebration: a rectangle drawn again copies that picture over what
/// lies beneath them, where it would otherwise draw each of them, and each costs as much as its pixels. The picture is let
/// go of in the frame where any of them changes, moves, fades, comes or goes, and made only while they lie beneath a dark
/// veil over the screen.
/// </summary>
/// <remarks>
/// It holds the places of the order from the first of the subtree's graphics on, as long as they follow one another:
/// any drawn after another graphic in between are drawn as before. One that glows, moves within itself or is drawn in
/// pieces leaves none kept, for each is drawn as it is. Drawn over the transparent picture and then copied over what lies
/// beneath, each pixel is blended in another grouping than drawn on the screen at once, which can round a smoothed edge
/// differently by a level.
/// </remarks>
sealed class KeptGroup
{
    // The graphics must have stood still for this many frames, and been drawn again in this many of them, before the
    // picture is made: making it draws all of them, which a group that changes every few frames would pay for nothing.
    // It is made in a frame that does not draw them otherwise, as between the redraws beneath a celebration's dim,
    // unless they have been drawn again in this many frames more without one.
    const int Resting = 6, LeastDrawn = 2, MostWaiting = 3;

    static readonly SKPaint Over = new() { BlendMode = SKBlendMode.SrcOver };

    SKSurface? picture;
    SKSizeI size;
    bool isKept;
    Node? group;
    int look, since, drawn;

    /// <summary>The first place in the order that the kept picture holds; -1 where no picture is kept.</summary>
    public int Start { get; private set; } = -1;

    /// <summary>The place in the order after the last that the kept picture holds.</summary>
    public int End { get; private set; } = -1;

    /// <summary>The pixels that the kept picture may cover.</summary>
    public SKRect Box { get; private set; }

    /// <summary>How many pictures have been made.</summary>
    public int Made { get; private set; }

    /// <summary>Whether a rectangle drawn again copies the picture at <see cref="Start"/>.</summary>
    public bool IsReady => isKept && Start >= 0;

    /// <summary>
    /// Follows what the order holds now, and makes the picture for a canvas like that one where its graphics have stood
    /// still long enough; <paramref name="paint"/> draws the places from the first given until before the second.
    /// </summary>
    public void Follow(DrawOrder order, Changes changes, SKCanvas canvas, SKSizeI pixels, Action<SKCanvas, SKSizeI, int, int> paint)
    {
        var (start, end, now, box) = Find(order, changes, pixels);
        if (start < 0 || now != look || order[start].StillGroup != group)
        {
            isKept = false;
            (group, look, since, drawn) = (start < 0 ? null : order[start].StillGroup, now, Time.Frame, 0);
            if (start < 0)
            {
                Drop();
                return;
            }
        }

        // Only beneath a dark veil over the screen, where what lies beneath is drawn again now and then and what only moves
        // is held, does a group stand still for long while all around it changes: elsewhere, as in play, its graphics
        // change often enough that making the picture would cost more than it saves.
        var isBeneath = changes.Beneath >= end;
        (Start, End, Box) = isKept ? (start, end, box) : (-1, -1, SKRect.Empty);
        var isMet = IsMet(changes.Rectangles, box) || IsMet(changes.BeneathRectangles, box);
        if (isMet)
            drawn++;
        if (isKept || !isBeneath || Time.Frame - since < Resting || drawn < LeastDrawn || (isMet && drawn < LeastDrawn + MostWaiting))
            return;

        // Drawn again on the surface of the last picture where it fits: a new one costs milliseconds more to draw on.
        if (picture is null || size != pixels || picture.Context?.Handle != canvas.Context?.Handle)
        {
            Drop();
            var info = new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            picture = canvas.Context is GRContext gpu ? SKSurface.Create(gpu, false, info with { ColorType = SKColorType.Rgba8888 }) : SKSurface.Create(info);
            size = pixels;
            if (picture is null)
                return;
        }

        Made++;
        picture.Canvas.Clear(SKColors.Transparent);
        paint(picture.Canvas, pixels, start, end);
        isKept = true;
        (Start, End, Box) = (start, end, box);
    }

    /// <summary>Draws the picture over what the canvas holds, within its clip.</summary>
    public void DrawOn(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        picture!.Draw(canvas, 0, 0, Over);
    }

    /// <summary>Lets go of the picture and what it is drawn on, as once the group has gone or before its GPU goes away.</summary>
    public void Drop()
    {
        picture?.Dispose();
        (picture, isKept) = (null, false);
        (Start, End, Box) = (-1, -1, SKRect.Empty);
    }

    /// <summary>
    /// The places of the first run of graphics of a subtree that keeps still, one look for all of them as they are drawn
    /// now, and the pixels that they cover; -1 for the first where there is none that can be kept.
    /// </summary>
    static (int Start, int End, int Look, SKRect Box) Find(DrawOrder order, Changes changes, SKSizeI pixels)
    {
        var start = 0;
        while (start < order.Count && order[start].StillGroup is null)
            start++;

        // What is drawn first clears the canvas, and is never such a group.
        if (start == 0 || start >= order.Count)
            return (-1, -1, 0, SKRect.Empty);

        var (group, end) = (order[start].StillGroup, start);
        var look = new HashCode();
        look.Add(pixels);
        var box = SKRect.Empty;
        for (; end < order.Count && order[end].StillGroup == group; end++)
        {
            ref readonly var entry = ref order[end];
            var graphic = entry.Graphic!;
            if (graphic.Glows || graphic.Drift != 0 || graphic.IsInPieces)
                return (-1, -1, 0, SKRect.Empty);

            // As the graphic is drawn: placed and faded as shown, which behind a dark veil is as it was held.
            var shown = changes.LookAt(end);
            look.Add(graphic);
            look.Add(shown.ToPixels);
            look.Add(shown.Alpha);
            look.Add(graphic.Bounds);
            look.Add(entry.Clip);
            look.Add(entry.Clipper);
            look.Add(entry.Clipper?.WorldRect);
            look.Add(entry.Clipper?.ClipRadius);
            look.Add(entry.Grey);
            look.Add(entry.IsInterface);
            graphic.AddLook(ref look);
            var reach = changes.Box(end);
            if (!reach.IsEmpty)
                box = box.IsEmpty ? reach : SKRect.Union(box, reach);
        }

        return (start, end, look.ToHashCode(), box);
    }

    static bool IsMet(List<SKRectI> rectangles, SKRect box)
    {
        foreach (var rectangle in rectangles)
        {
            if (box.IntersectsWith(rectangle))
                return true;
        }

        return false;
    }
}
