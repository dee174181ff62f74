namespace Zephan.Engine;

/// <summary>
/// A few solids that were enabled one after the other, and so mostly lie side by side. A cast that misses the box around
/// them all skips them, which keeps it cheap on a board of any height.
/// </summary>
/// <remarks>
/// A cast over a tall board looks at the box of every batch, and at the box of every solid in the few batches that reach
/// across it. Those boxes are kept side by side, the batches' in one array and each batch's solids' in another, so that
/// looking at them does not reach into a separate object for each, which cost a wait on memory apiece once a frame's
/// drawing had run.
/// </remarks>
sealed class SolidBatch
{
    const int Capacity = 24;

    /// <summary>The box of each batch, in the order of <see cref="All"/>; none until it is next asked for.</summary>
    static Rect?[] bounds = new Rect?[16];

    readonly Rect?[] boxes = new Rect?[Capacity];
    int place;

    public static List<SolidBatch> All { get; } = [];

    public List<Solid> Solids { get; } = new(Capacity);

    public Rect Bounds => BoundsAt(place);

    /// <summary>The box around the batch at that place in <see cref="All"/>.</summary>
    public static Rect BoundsAt(int place) => bounds[place] ??= All[place].Measure();

    public static SolidBatch Add(Solid solid)
    {
        if (All is not [.., { Solids.Count: < Capacity }])
        {
            if (All.Count == bounds.Length)
                Array.Resize(ref bounds, 2 * bounds.Length);
            All.Add(new SolidBatch { place = All.Count });
        }

        All[^1].Solids.Add(solid);
        All[^1].Invalidate();
        return All[^1];
    }

    /// <summary>The box of the solid at that place in <see cref="Solids"/>.</summary>
    public Rect BoxAt(int index) => boxes[index] ??= Solids[index].WorldBox;

    public void Remove(Solid solid)
    {
        Solids.Remove(solid);
        Invalidate();
        if (Solids.Count > 0)
            return;

        All.RemoveAt(place);
        Array.Copy(bounds, place + 1, bounds, place, All.Count - place);
        bounds[All.Count] = null;
        for (var later = place; later < All.Count; later++)
            All[later].place = later;
    }

    public void Invalidate()
    {
        bounds[place] = null;
        Array.Clear(boxes);
    }

    Rect Measure()
    {
        var all = BoxAt(0);
        for (var index = 1; index < Solids.Count; index++)
        {
            var box = BoxAt(index);
            all = new Rect(Vector2.Min(all.Min, box.Min), Vector2.Max(all.Max, box.Max));
        }

        return all;
    }
}
