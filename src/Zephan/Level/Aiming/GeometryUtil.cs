namespace Zephan.Level;

/// <summary>Plane geometry on endless lines, each given by two of its points.</summary>
public static class GeometryUtil
{
    const float Tolerance = 1e-7f;

    public static GeometryLine CalculateLine(Vector2 a, Vector2 b) => new(a, b);

    public static float PointToLine(GeometryLine line, Vector2 point) =>
        MathF.Abs(line.k * point.X - point.Y + line.b) / MathF.Sqrt(line.k * line.k + 1);

    public static float PointToLine(Vector2 lineA, Vector2 lineB, Vector2 point) =>
        lineA.X == lineB.X ? MathF.Abs(point.X - lineA.X) : PointToLine(CalculateLine(lineA, lineB), point);

    /// <summary>
    /// Counts the points that a line shares with a circle. Of a line that misses, <paramref name="pointA"/> is the nearest point.
    /// </summary>
    public static int GetMinPointLineToCircle(
        Vector2 circlePoint, float radius, Vector2 point1, Vector2 point2, out Vector2 pointA, out Vector2 pointB)
    {
        pointA = pointB = default;
        var (along, fromCentre) = (point2 - point1, point1 - circlePoint);
        var a = along.LengthSquared();
        if (a <= Tolerance)
            return 0;

        var b = 2 * Vector2.Dot(fromCentre, along);
        var discriminant = b * b - 4 * a * (fromCentre.LengthSquared() - radius * radius);
        var nearest = point1 + along * (-b / (2 * a));
        if (discriminant <= 0)
        {
            pointA = nearest;
            return discriminant < -Tolerance ? 0 : 1;
        }

        var halfChord = along * (MathF.Sqrt(discriminant) / (2 * a));
        (pointA, pointB) = (nearest + halfChord, nearest - halfChord);
        return 2;
    }

    /// <summary>
    /// Where a rising line enters a circle. If it misses: its nearest point, but nothing below the first point.
    /// </summary>
    public static Vector2 GetLowestLineToCirclePoint(Vector2 circlePoint, float radius, Vector2 point1, Vector2 point2) =>
        GetMinPointLineToCircle(circlePoint, radius, point1, point2, out var pointA, out var pointB) switch
        {
            2 => pointA.Y < pointB.Y ? pointA : pointB,
            0 when point1.Y > pointA.Y => point1,
            _ => pointA,
        };
}
