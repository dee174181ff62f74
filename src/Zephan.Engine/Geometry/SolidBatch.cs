namespace Zephan.Engine;

/// <summary>
/// A few solids that were enabled one after the other, and so mostly lie side by side. A cast that misses the box around
/// them all skips them, which keeps it cheap on a board of any height.
/// </summary>
sealed class SolidBatch
{
    const int Capacity = 24;

    Rect? bounds;

    public static List<SolidBatch> All { get; } = [];

    public List<Solid> Solids { get; } = new(Capacity);

    public Rect Bounds => bounds ??= Measure();

    public static SolidBatch Add(Solid solid)
    {
        if (All is not [.., { Solids.Count: < Capacity }])
            All.Add(new SolidBatch());
        All[^1].Solids.Add(solid);
        All[^1].Invalidate();
        return All[^1];
    }

    public void Remove(Solid solid)
    {
        Solids.Remove(solid);
        Invalidate();
        if (Solids.Count == 0)
            All.Remove(this);
    }

    public void Invalidate() => bounds = null;

    Rect Measure()
    {
        var all = Solids[0].WorldBox;
        foreach (var solid in Solids)
            all = new Rect(Vector2.Min(all.Min, solid.WorldBox.Min), Vector2.Max(all.Max, solid.WorldBox.Max));
        return all;
    }
}
