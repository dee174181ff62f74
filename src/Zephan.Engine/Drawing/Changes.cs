using SkiaSharp;

namespace Zephan.Engine;

/// <summary>
/// Where the screen has changed since the last picture: the pixels of every graphic that has come, gone, moved, been
/// drawn in another order or changed its look. A still screen need not be drawn at all, and a breathing fox only where
/// it is.
/// </summary>
sealed class Changes
{
    // Edges are smoothed over a pixel, and a crisp text may be nudged by less than one.
    const float Margin = 2;

    // Things that move apart, such as a fox and a cloud, keep rectangles of their own, up to this many; those that
    // would grow by no more than this many pixels together are joined.
    const int MostRectangles = 32;
    const float SmallGrowth = 48 * 48;

    readonly List<SKRect> rectangles = [], boxes = [];
    readonly List<SKRectI> pixels = [];
    Dictionary<Graphic, (int Look, SKRect Pixels)> shown = new(ReferenceEqualityComparer.Instance), showing = new(ReferenceEqualityComparer.Instance);
    SKSizeI canvasSize;

    /// <summary>
    /// The pixels to draw again, in rectangles apart from each other: all of them when <paramref name="everything"/> is
    /// set, or none. Each is drawn on its own, for a rectangle is the one clip that costs a GPU nothing.
    /// </summary>
    public List<SKRectI> Rectangles => pixels;

    /// <summary>Whether the graphic at that place in the order draws anything within those pixels.</summary>
    public bool Reaches(int place, SKRectI rectangle) => boxes[place].IntersectsWith(rectangle);

    /// <summary>Finds the <see cref="Rectangles"/> for the graphics in that order, and says whether there are any.</summary>
    public bool Find(DrawOrder order, in Matrix3x2 interfaceView, in Matrix3x2 boardView, SKSizeI canvas, bool everything)
    {
        var screen = SKRect.Create(canvas.Width, canvas.Height);
        rectangles.Clear();
        boxes.Clear();
        Graphic? before = null;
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
            var look = new HashCode();
            look.Add(toPixels);
            look.Add(bounds);
            look.Add(clip);
            look.Add(entry.Alpha);
            look.Add(entry.Grey);
            look.Add(before);
            graphic.AddLook(ref look);
            var hash = look.ToHashCode();
            if (!shown.Remove(graphic, out var was))
                Add(pixels);
            else if (was.Look != hash)
            {
                Add(pixels);
                Add(was.Pixels);
            }

            showing[graphic] = (hash, pixels);
            boxes.Add(pixels);
            before = graphic;
            graphic.Keep();
        }

        foreach (var gone in shown.Values)
            Add(gone.Pixels);
        shown.Clear();
        (shown, showing) = (showing, shown);

        if (everything || canvas != canvasSize)
        {
            canvasSize = canvas;
            rectangles.Clear();
            rectangles.Add(screen);
        }

        pixels.Clear();
        foreach (var rectangle in rectangles)
        {
            if (SKRect.Intersect(rectangle, screen) is { IsEmpty: false } inside)
                pixels.Add(SKRectI.Ceiling(inside));
        }

        return pixels.Count > 0;
    }

    /// <summary>Forgets the last picture, so that the next is drawn whole.</summary>
    public void Forget() => canvasSize = default;

    /// <summary>Joins a rectangle to those that it touches, or to the nearest when there are enough.</summary>
    void Add(SKRect pixels)
    {
        if (pixels.IsEmpty)
            return;

        pixels.Inflate(Margin, Margin);
        for (var i = rectangles.Count - 1; i >= 0; i--)
        {
            if (rectangles[i].IntersectsWith(pixels) || Growth(rectangles[i], pixels) <= SmallGrowth)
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
        Add(merged);
    }

    /// <summary>How many more pixels one rectangle around both takes than the two.</summary>
    static float Growth(SKRect a, SKRect b) => Area(SKRect.Union(a, b)) - Area(a) - Area(b);

    static float Area(SKRect rect) => rect.Width * rect.Height;

    static SKRect Within(SKRect rect, SKRect clip) => SKRect.Intersect(rect, clip) is { IsEmpty: false } inside ? inside : SKRect.Empty;

    static SKRect Pixels(in Rect rect, in Matrix3x2 toPixels)
    {
        var box = rect.Transformed(toPixels);
        return new SKRect(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);
    }
}
