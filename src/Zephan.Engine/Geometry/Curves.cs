namespace Zephan.Engine;

/// <summary>Points on smooth curves, for <c>t</c> from 0 to 1.</summary>
public static class Curves
{
    public static Vector2 Bezier(Vector2 from, Vector2 control, Vector2 to, float t) =>
        Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);

    public static Vector2 Bezier(Vector2 from, Vector2 control1, Vector2 control2, Vector2 to, float t) =>
        Vector2.Lerp(Bezier(from, control1, control2, t), Bezier(control1, control2, to, t), t);

    /// <summary>The Catmull-Rom curve through all the points, with an equal share of <c>t</c> between each two.</summary>
    public static Vector2 Through(ReadOnlySpan<Vector2> points, float t)
    {
        var last = points.Length - 1;
        if (last == 0)
            return points[0];

        var index = Math.Clamp((int)(t * last), 0, last - 1);
        var (before, from) = (points[Math.Max(index - 1, 0)], points[index]);
        var (to, after) = (points[index + 1], points[Math.Min(index + 2, last)]);
        return Bezier(from, from + (to - before) / 6, to - (after - from) / 6, to, t * last - index);
    }
}
