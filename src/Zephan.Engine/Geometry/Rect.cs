/*
 * Holds two corners and derives the rest from them on each call. Nothing forces Max to lie beyond
 * Min, so a rectangle can be inverted, and counts as empty then.
 */
namespace Zephan.Engine;

/// <summary>An axis-aligned rectangle. <see cref="Min"/> is its lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static readonly Rect Everything = new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, so rectangles that only share an edge do not overlap, though Contains takes edges as
    /// inside.
    /// </summary>
    public bool Overlaps(in Rect other) => other.Max.X > Min.X && other.Min.X < Max.X && other.Max.Y > Min.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Rectangles that lie apart give a Max below Min on some axis.
    /// </summary>
    public Rect Intersect(in Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(in Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grown(Vector2 margin) => new(Min - margin, Max + margin);

    /// <summary>The smallest rectangle that holds this one once it is transformed.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        // Sums the absolute reach of both transformed half axes: a 4 by 2 box turned 90 degrees
        // has half (2, 1) and reaches (1, 2).
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        var centre = Vector2.Transform(Centre, matrix);
        return new Rect(centre - reach, centre + reach);
    }
}
