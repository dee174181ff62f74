namespace Zephan.Ranks;

/// <summary>Reading a member's map from the cloud: a field that is missing or of another kind keeps the default.</summary>
public static class MemberFields
{
    public static string Text(this IReadOnlyDictionary<string, object?> map, string name, string fallback = "") =>
        map.GetValueOrDefault(name) as string ?? fallback;

    public static int Whole(this IReadOnlyDictionary<string, object?> map, string name, int fallback = 0) =>
        map.GetValueOrDefault(name) switch
        {
            long value and >= int.MinValue and <= int.MaxValue => (int)value,
            double value when double.IsFinite(value) && Math.Abs(value) < int.MaxValue => (int)value,
            _ => fallback,
        };

    public static bool Flag(this IReadOnlyDictionary<string, object?> map, string name, bool fallback = false) =>
        map.GetValueOrDefault(name) as bool? ?? fallback;
}
