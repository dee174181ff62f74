using System.Globalization;

namespace Zephan.Teams;

/// <summary>
/// Reads typed values out of a team document's fields. A field that is missing, or holds a value of another kind,
/// leaves the record's own value alone, as the record mapping does.
/// </summary>
static class DocumentFields
{
    public static void Text(this IReadOnlyDictionary<string, object?> map, string name, Action<string> take)
    {
        if (map.TryGetValue(name, out var value) && value is string text)
            take(text);
    }

    public static void Whole(this IReadOnlyDictionary<string, object?> map, string name, Action<int> take)
    {
        if (map.TryGetValue(name, out var value) && ToWhole(value) is { } whole)
            take(whole);
    }

    public static void Flag(this IReadOnlyDictionary<string, object?> map, string name, Action<bool> take)
    {
        if (map.TryGetValue(name, out var value) && value is bool flag)
            take(flag);
    }

    public static void Real(this IReadOnlyDictionary<string, object?> map, string name, Action<float> take)
    {
        if (map.TryGetValue(name, out var value) && value is double or long or int or float)
            take(Convert.ToSingle(value, CultureInfo.InvariantCulture));
    }

    public static void Time(this IReadOnlyDictionary<string, object?> map, string name, Action<DateTime> take)
    {
        if (map.TryGetValue(name, out var value) && value is DateTime time)
            take(DateTime.SpecifyKind(time, DateTimeKind.Utc));
    }

    /// <summary>A list of texts; the stored null of a list that was never set reads as none.</summary>
    public static void Texts(this IReadOnlyDictionary<string, object?> map, string name, Action<List<string>?> take)
    {
        if (!map.TryGetValue(name, out var value))
            return;
        take(value is IEnumerable<object?> items ? [.. items.OfType<string>()] : null);
    }

    /// <summary>A whole number of a document, clamped into the records' 32 bits.</summary>
    public static int? ToWhole(object? value) => value switch
    {
        long whole => (int)Math.Clamp(whole, int.MinValue, int.MaxValue),
        int whole => whole,
        double real when double.IsFinite(real) => (int)Math.Clamp(Math.Round(real), int.MinValue, int.MaxValue),
        _ => null,
    };

    /// <summary>A list of texts as a document holds it, or the null of a list never set.</summary>
    public static List<object?>? ToList(List<string>? texts) => texts?.Select(text => (object?)text).ToList();
}
