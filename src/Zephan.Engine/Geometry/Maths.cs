namespace Zephan.Engine;

/// <summary>Small sums on numbers, angles and vectors. Angles are degrees, anticlockwise from the x axis.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>How far <paramref name="value"/> lies between two others, from 0 to 1.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The remainder that is never negative.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float Approach(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    /// <summary>The shortest turn from one angle to another, between -180 and 180.</summary>
    public static float Turn(float from, float to) => Wrap(to - from + 180, 360) - 180;

    public static Vector2 Heading(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    public static Vector2 Approach(Vector2 point, Vector2 target, float step) =>
        Vector2.Distance(point, target) <= step ? target : point + (target - point).Unit() * step;

    /// <summary>The direction of a vector; zero for a vector too short to have one.</summary>
    public static Vector2 Unit(this Vector2 vector) => vector.LengthSquared() < 1e-12f ? default : Vector2.Normalize(vector);

    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var heading = Heading(degrees);
        return new Vector2(vector.X * heading.X - vector.Y * heading.Y, vector.X * heading.Y + vector.Y * heading.X);
    }
}
