namespace Zephan.Tools;

/// <summary>How well a spot suits a kind of element: 0 not at all, about 1 will do, about 3 is made for it.</summary>
static class Sites
{
    /// <summary>Among many balls, best as the eye of a pattern or on the centre line.</summary>
    public static float Hub(Sketch sketch, Spot spot) => Plain(sketch, spot) switch
    {
        < 4 => 0,
        var around => around - 3 + (Kin(sketch, spot) == 0 ? 2 : 0) + (spot.X == 0 ? 0.7f : 0) - (spot.Side == 1 ? 2 : 0),
    };

    /// <summary>With a full ring of balls around it.</summary>
    public static float Axle(Sketch sketch, Spot spot) =>
        Plain(sketch, spot) == 6 && spot.Side is 0 or > 3 ? Hub(sketch, spot) : 0;

    /// <summary>In the middle of its colour, and apart from others of its kind.</summary>
    public static float Heart(Sketch sketch, Spot spot) =>
        spot.Side == 1 || spot.Neighbours.Any(other => sketch.Has(other) && !sketch[other].IsPlain) ? 0.1f : 1 + Kin(sketch, spot) / 2f;

    /// <summary>Where colours meet.</summary>
    public static float Border(Sketch sketch, Spot spot) =>
        spot.Neighbours.Select(other => sketch[other]).Where(cell => cell.IsPlain && cell != sketch[spot]).Distinct().Count();

    /// <summary>Open from below, and so in the way of a shot; failing that, anywhere.</summary>
    public static float Underside(Sketch sketch, Spot spot) =>
        0.1f + 1.5f * spot.Neighbours.Count(other => other.Row > spot.Row && !sketch.Has(other));

    /// <summary>A thin place that much hangs from.</summary>
    public static float Neck(Sketch sketch, Spot spot) =>
        spot.Neighbours.Any(other => other.Row > spot.Row && sketch.Has(other)) ? 3.5f - Filled(sketch, spot.Row) / 4f : 0;

    /// <summary>The left end of a long row.</summary>
    public static float RowEnd(Sketch sketch, Spot spot) =>
        spot.X < -2 && !Spot.InRow(spot.Row).Any(other => other.X < spot.X && sketch.Has(other)) ? Filled(sketch, spot.Row) / 3f : 0;

    /// <summary>Near the centre line, with a long diagonal of balls above it.</summary>
    public static float DiagonalFoot(Sketch sketch, Spot spot) => spot.Side is < 2 or > 6
        ? 0
        : Enumerable.Range(1, 6).Count(step => sketch.Has(new Spot(spot.X - Math.Sign(spot.X) * step, spot.Row - step))) / 2f;

    /// <summary>With room to push its row toward the wall.</summary>
    public static float Elbow(Sketch sketch, Spot spot) => spot.X == 0
        ? 0
        : Math.Min(3, Spot.InRow(spot.Row).Count(other => other.X * spot.X > spot.X * spot.X && !sketch.Has(other)));

    /// <summary>In a cluster that is neither a speck nor a field.</summary>
    public static float Patch(Sketch sketch, Spot spot) => sketch.Cluster(spot).Count is >= 3 and <= 8 ? 2 : 0.1f;

    static int Plain(Sketch sketch, Spot spot) => spot.Neighbours.Count(other => sketch[other].IsPlain);

    static int Kin(Sketch sketch, Spot spot) => spot.Neighbours.Count(other => sketch[other] == sketch[spot]);

    static int Filled(Sketch sketch, int row) => Spot.InRow(row).Count(sketch.Has);
}
