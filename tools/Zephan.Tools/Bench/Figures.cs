using System.Globalization;

namespace Zephan.Tools;

/// <summary>
/// Prints each figure as it is known, on a line of its own: its name, value and unit, then what it was made of, such as
/// the two times of a ratio, and the most that it may be.
/// </summary>
sealed class Figures
{
    public void Report(string name, double value, string unit, string beside = "", double? limit = null)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}").TrimEnd();
        if (beside != "")
            line += $"  ({beside})";
        if (limit is { } most)
            line += string.Create(CultureInfo.InvariantCulture, $"  at most {most:0.###}");
        Console.WriteLine(line);
    }

    /// <summary>A time over the floor of the same run.</summary>
    public void Ratio(string name, double time, double floor, double limit, string what = "") =>
        Report(name, time / floor, "", $"{(what == "" ? "" : what + " ")}{Ms(time)} over the floor's {Ms(floor)}", limit);

    public static string Ms(double milliseconds) => string.Create(CultureInfo.InvariantCulture, $"{milliseconds:0.##} ms");

    public static string Bytes(double bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes:0.#} B");
}
