namespace Zephan.Ranks;

/// <summary>
/// Reads the values of a cloud map as the rows want them. A field that is missing keeps the row's value; one of another
/// kind is refused, so that a row nobody can read is left out rather than half filled.
/// </summary>
static class CloudFields
{
    public static string Text(IReadOnlyDictionary<string, object?> map, string name, string fallback) =>
        map.TryGetValue(name, out var value) && value is not null
            ? value as string ?? throw Wrong(name, value)
            : fallback;

    public static int Whole(IReadOnlyDictionary<string, object?> map, string name, int fallback) =>
        map.TryGetValue(name, out var value) && value is not null
            ? value switch
            {
                long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
                double real when real == Math.Floor(real) && Math.Abs(real) <= int.MaxValue => (int)real,
                _ => throw Wrong(name, value),
            }
            : fallback;

    public static bool Flag(IReadOnlyDictionary<string, object?> map, string name, bool fallback) =>
        map.TryGetValue(name, out var value) && value is not null ? value as bool? ?? throw Wrong(name, value) : fallback;

    static FormatException Wrong(string name, object value) => new($"\"{name}\" holds a {value.GetType().Name}.");
}
