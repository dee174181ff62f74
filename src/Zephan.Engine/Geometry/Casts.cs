namespace Zephan.Engine;

/// <summary>Sweeps a point or a box through the world and reports the solids on its way, nearest first.</summary>
public static class Casts
{
    const float Margin = 0.001f;

    static readonly List<CastHit> Scratch = [];

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    /// <summary>
    /// Measures now the boxes of the solids that have been made or moved since they were last measured, which the next cast
    /// would otherwise measure first (after a board is built, that is all of its balls), and runs the cast's code once.
    /// </summary>
    public static void MeasureAhead()
    {
        for (var place = 0; place < SolidBatch.All.Count; place++)
            SolidBatch.BoundsAt(place);

        // And the cast's own code is made ready, by a cast that stays within the first solid.
        if (SolidBatch.All.Count > 0)
        {
            Segment(SolidBatch.All[0].BoxAt(0).Centre, Vector2.UnitY, 0, ~0, Scratch);
            Scratch.Clear();
        }
    }

    public static void Segment(Vector2 from, Vector2 to, int layerMask, List<CastHit> hits) => Box(from, to, default, layerMask, hits);

    /// <param name="direction">Of length one.</param>
    public static void Segment(Vector2 from, Vector2 direction, float length, int layerMask, List<CastHit> hits) =>
        Box(from, direction, length, default, layerMask, hits);

    /// <summary>Replaces the contents of <paramref name="hits"/>.</summary>
    public static void Box(Vector2 from, Vector2 to, Vector2 size, int layerMask, List<CastHit> hits) =>
        Box(from, (to - from).Unit(), Vector2.Distance(from, to), size, layerMask, hits);

    /// <summary>
    /// Replaces the contents of <paramref name="hits"/>. The hits of a shorter cast in the same direction are those of a
    /// longer one up to its length, in the same order.
    /// </summary>
    /// <param name="direction">Of length one.</param>
    public static void Box(Vector2 from, Vector2 direction, float length, Vector2 size, int layerMask, List<CastHit> hits)
    {
        hits.Clear();

        // The batches and solids above and below the stretch that the cast sweeps, such as the rows of a tall board off the
        // screen, are passed over by two comparisons, also in a batch that reaches from the bottom of such a board to its
        // top. The margin keeps all that the exact test could find, and the order of those found stays the same.
        var end = from + direction * length;
        var (low, high) = (MathF.Min(from.Y, end.Y) - size.Y / 2 - Margin, MathF.Max(from.Y, end.Y) + size.Y / 2 + Margin);
        var batches = SolidBatch.All;
        for (var place = 0; place < batches.Count; place++)
        {
            var bounds = SolidBatch.BoundsAt(place);
            if (bounds.Max.Y < low || bounds.Min.Y > high || !Enters(bounds.Grown(size / 2), from, direction, length, out _, out _))
                continue;

            var batch = batches[place];
            for (var index = 0; index < batch.Solids.Count; index++)
            {
                var box = batch.BoxAt(index);
                if (box.Max.Y < low || box.Min.Y > high)
                    continue;

                var solid = batch.Solids[index];
                if ((layerMask & (1 << solid.Layer)) == 0
                    || !Enters(box.Grown(size / 2), from, direction, length, out var distance, out var normal))
                    continue;

                var centre = from + direction * distance;
                Insert(hits, new CastHit(solid, Vector2.Clamp(centre, box.Min, box.Max), centre, normal, distance));
            }
        }
    }

    static void Insert(List<CastHit> hits, in CastHit hit)
    {
        // Of equally far hits, the one found first stays first.
        var (low, high) = (0, hits.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = hits[middle].Distance > hit.Distance ? (low, middle) : (middle + 1, high);
        }
        hits.Insert(low, hit);
    }

    static bool Enters(in Rect box, Vector2 origin, Vector2 direction, float length, out float entry, out Vector2 normal)
    {
        (entry, normal) = (0, -direction);
        var exit = length;
        for (var axis = 0; axis < 2; axis++)
        {
            if (direction[axis] == 0)
            {
                if (origin[axis] < box.Min[axis] || origin[axis] > box.Max[axis])
                    return false;
                continue;
            }

            var low = (box.Min[axis] - origin[axis]) / direction[axis];
            var high = (box.Max[axis] - origin[axis]) / direction[axis];
            if (MathF.Min(low, high) > entry)
                (entry, normal) = (MathF.Min(low, high), (axis == 0 ? Vector2.UnitX : Vector2.UnitY) * -MathF.Sign(direction[axis]));
            exit = MathF.Min(exit, MathF.Max(low, high));
        }

        return entry <= exit;
    }
}
