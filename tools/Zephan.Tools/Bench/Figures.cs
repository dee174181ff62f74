using System.Globalization;

namespace Zephan.Tools;

/// <summary>
/// Prints each figure as it is known, on a line of its own: its name, value and unit, then what it was made of, such as
/// the two times of a ratio, and the most that it may be.
/// </summary>
sealed class Figures(IReadOnlySet<string>? only = null)
{
    /// <summary>The parts of the bench that can be run alone, each for the figures named beside it.</summary>
    public static readonly IReadOnlyDictionary<string, string> Parts = new Dictionary<string, string>
    {
        ["cloud"] = "cloud_get, cloud_query, listener_ms",
        ["play"] = "frame_ratio, p99_ratio, step, worst_ratio of the level",
        ["openings"] = "worst_ratio of the first openings, garbage in team chat",
        ["merge"] = "merge_ratio",
        ["tall"] = "tall_ratio",
        ["growth"] = "memory_growth, memory",
        ["big"] = "big_ratio",
        ["start"] = "first_ratio, run_ratio",
        ["idle"] = "idle_ratio, minimised_cpu",
    };

    /// <summary>Whether any of those parts is to be run: all are, unless some were chosen.</summary>
    public bool Wants(params string[] parts) => only is null || parts.Any(only.Contains);

    public void Report(string name, double value, string unit, string beside = "", double? limit = null)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}").TrimEnd();
        if (beside != "")
            line += $"  ({beside})";
        if (limit is { } most)
            line += string.Create(CultureInfo.InvariantCulture, $"  at most {most:0.###}");
        Console.WriteLine(line);
    }

    /// <summary>A time over the floor of the same run, and where it was measured, if that is said.</summary>
    public void Ratio(string name, double time, double floor, double limit, string what = "", string where = "") =>
        Report(name, time / floor, "", $"{(what == "" ? "" : what + " ")}{Ms(time)} over the floor's {Ms(floor)}{(where == "" ? "" : "; " + where)}", limit);

    public static string Ms(double milliseconds) => string.Create(CultureInfo.InvariantCulture, $"{milliseconds:0.##} ms");

    public static string Bytes(double bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes:0.#} B");
}
