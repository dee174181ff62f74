namespace Zephan.Tools;

/// <summary>
/// What one frame cost: the game's step, the drawing and showing, and what the main thread allocated; and what the
/// screen showed, where that was asked for.
/// </summary>
readonly record struct FrameCost(double StepMs, double DrawMs, long Allocated, string Showing = "")
{
    public double TotalMs => StepMs + DrawMs;
}

/// <summary>The figures of a list of measurements.</summary>
static class Timings
{
    public static double Median(this IEnumerable<double> values) => values.Percentile(0.5);

    /// <summary>The value that this share of the values does not exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
