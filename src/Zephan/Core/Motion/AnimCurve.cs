/*
 * Turns t into the fraction t / d, bends it with a power or sine curve and lerps from b to the
 * target by the result. Nothing is clamped, so callers keep t between 0 and d, and d above zero.
 */
namespace Zephan.Core;

/// <summary>Easing curves: the value at time <c>t</c> of a move from <c>b</c> to <c>to</c> that lasts <c>d</c>.</summary>
public static class AnimCurve
{
    const float QuarterTurn = 1.5708f;

    public static float InoutQuad(float b, float to, float t, float d) => float.Lerp(b, to, InOut(t / d, 2));

    public static float InoutCubic(float b, float to, float t, float d) => float.Lerp(b, to, InOut(t / d, 3));

    public static float InOutQuart(float b, float to, float t, float d) => float.Lerp(b, to, InOut(t / d, 4));

    public static float OutQuad(float b, float to, float t, float d) => float.Lerp(b, to, Out(t / d, 2));

    public static float OutCubic(float b, float to, float t, float d) => float.Lerp(b, to, Out(t / d, 3));

    public static float InOutSine(float b, float to, float t, float d) => float.Lerp(b, to, (1 - float.CosPi(t / d)) / 2);

    public static float OutSine(float b, float to, float t, float d) => float.Lerp(b, to, MathF.Sin(t / d * QuarterTurn));

    public static float InSine(float b, float to, float t, float d) =>
        float.Lerp(b, to, MathF.Sin((t / d - 1) * QuarterTurn) + 1);

    /// <summary>
    /// The power curve reversed, fast first: x = 0.5 with power 2 gives 0.75.
    /// </summary>
    static float Out(float x, int power) => 1 - MathF.Pow(1 - x, power);

    /// <summary>
    /// Two half-sized curves meet at 0.5: with power 2, x = 0.25 gives 0.125 and x = 0.75 gives
    /// 0.875.
    /// </summary>
    static float InOut(float x, int power) => x < 0.5f ? MathF.Pow(2 * x, power) / 2 : (1 + Out(2 * x - 1, power)) / 2;
}
