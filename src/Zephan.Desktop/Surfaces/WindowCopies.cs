using SkiaSharp;

namespace Zephan.Desktop;

/// <summary>
/// The boxes in which the parts of a picture that a frame changed are copied to the window. A copy costs about as
/// much on its own as some tens of thousands of pixels copied, so parts that lie close, or overlap, go in one box around
/// them, and parts far apart, as a page that slides in beside a button that breathes, each in one of its own, rather
/// than all in one box around them that takes in the still screen between.
/// </summary>
static class WindowCopies
{
    /// <summary>The most boxes that a frame copies in.</summary>
    public const int Most = 8;

    /// <summary>
    /// What one copy costs besides its pixels, as so many pixels more: under a driver that draws in software, a copy to
    /// the window took 0.02 to 0.04 ms and then about 0.25 ms for each whole window of 540 x 960.
    /// </summary>
    public const long CopyPixels = 64_000;

    /// <summary>
    /// Fills <paramref name="boxes"/>, at least <see cref="Most"/> long, with the boxes within the window that together
    /// take in every changed part, and says how many they are: one where the box around all of them costs no more.
    /// </summary>
    public static int Plan(ReadOnlySpan<SKRectI> changed, SKRectI window, Span<SKRectI> boxes)
    {
        var count = 0;
        foreach (var part in changed)
        {
            var box = SKRectI.Intersect(part, window);
            if (box.IsEmpty)
                continue;

            while (Joining(boxes[..count], box) is var joined and >= 0)
            {
                box = SKRectI.Union(boxes[joined], box);
                boxes[joined] = boxes[--count];
            }

            boxes[count++] = box;
        }

        if (count < 2)
            return count;

        var (around, pixels) = (boxes[0], 0L);
        foreach (var box in boxes[..count])
            (around, pixels) = (SKRectI.Union(around, box), pixels + Area(box));
        if (Area(around) > pixels + ((count - 1) * CopyPixels))
            return count;

        boxes[0] = around;
        return 1;
    }

    /// <summary>
    /// The box that a part is better copied with than on its own, or where as many as can be are taken, the one that one
    /// box around both grows least over; -1 where none.
    /// </summary>
    static int Joining(ReadOnlySpan<SKRectI> boxes, SKRectI part)
    {
        var (best, least) = (-1, long.MaxValue);
        for (var i = 0; i < boxes.Length; i++)
        {
            var growth = Area(SKRectI.Union(boxes[i], part)) - Area(boxes[i]) - Area(part);
            if (growth <= CopyPixels)
                return i;
            if (growth < least)
                (best, least) = (i, growth);
        }

        return boxes.Length < Most ? -1 : best;
    }

    static long Area(SKRectI box) => (long)box.Width * box.Height;
}
