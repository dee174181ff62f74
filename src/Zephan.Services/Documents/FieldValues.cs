using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Zephan.Services;

/// <summary>
/// The kinds of value that a document holds, as plain objects: null, <see cref="bool"/>, <see cref="long"/> (any smaller
/// whole number is taken as one), <see cref="double"/>, <see cref="string"/>, a <see cref="DateTime"/> in UTC for a
/// timestamp, a <see cref="DocumentPath"/> for a reference to another document, a list of values, and a map of names to
/// values. Stored values carry their kind, so a whole number never comes back as a fraction.
/// </summary>
public static class FieldValues
{
    /// <summary>The deepest that maps may nest in a document.</summary>
    public const int MaxNesting = 20;

    /// <summary>The most that a document may take when stored.</summary>
    public const int MaxStoredBytes = 1 << 20;

    /// <summary>The value in its stored kind.</summary>
    /// <exception cref="ArgumentException">A value of no kind that a document holds.</exception>
    public static object? Normalise(object? value) => value switch
    {
        null or bool or long or double or string or DocumentPath => value,
        int or short or byte or sbyte or ushort or uint => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        float single => (double)single,
        DateTime time => time.ToUniversalTime(),
        IReadOnlyDictionary<string, object?> map => NormaliseMap(map),
        IDictionary<string, object?> map => map.ToDictionary(pair => pair.Key, pair => Normalise(pair.Value)),
        string[] texts => texts.Select(text => (object?)text).ToList(),
        IEnumerable list and not IDictionary => list.Cast<object?>().Select(Normalise).ToList(),
        _ => throw new ArgumentException($"A document cannot hold a {value.GetType().Name}."),
    };

    public static Dictionary<string, object?> NormaliseMap(IReadOnlyDictionary<string, object?> map) =>
        map.ToDictionary(pair => pair.Key, pair => Normalise(pair.Value));

    /// <summary>
    /// The fields of a write in their stored kinds, or why a document cannot hold them: a value of no document kind, a
    /// field name that is empty or too long, or maps nested too deep.
    /// </summary>
    public static string? TryNormalise(IReadOnlyDictionary<string, object?> fields, out Dictionary<string, object?> stored)
    {
        stored = [];
        try
        {
            stored = NormaliseMap(fields);
        }
        catch (ArgumentException error)
        {
            return error.Message;
        }

        return Check(stored, 1);
    }

    /// <summary>Why a document whole cannot be stored: too large; none when it can.</summary>
    public static string? CheckSize(IReadOnlyDictionary<string, object?> document) =>
        System.Text.Encoding.UTF8.GetByteCount(ToJson(document)) > MaxStoredBytes ? "The document would pass 1 MB" : null;

    static string? Check(IReadOnlyDictionary<string, object?> map, int depth)
    {
        if (depth > MaxNesting)
            return $"Maps nest more than {MaxNesting} deep";
        foreach (var (name, value) in map)
        {
            if (name.Length is 0 or > DocumentPath.MaxNameLength)
                return $"A field name must have 1 to {DocumentPath.MaxNameLength} characters";
            var inner = value switch
            {
                IReadOnlyDictionary<string, object?> child => Check(child, depth + 1),
                List<object?> list => list.OfType<IReadOnlyDictionary<string, object?>>().Select(child => Check(child, depth + 1))
                    .FirstOrDefault(error => error is not null),
                _ => null,
            };
            if (inner is not null)
                return inner;
        }

        return null;
    }

    /// <summary>Whether two stored values are the same, maps and lists compared by what they hold.</summary>
    public static bool Same(object? a, object? b) => (a, b) switch
    {
        (IReadOnlyDictionary<string, object?> x, IReadOnlyDictionary<string, object?> y) =>
            x.Count == y.Count && x.All(pair => y.TryGetValue(pair.Key, out var other) && Same(pair.Value, other)),
        (List<object?> x, List<object?> y) => x.Count == y.Count && x.Zip(y).All(pair => Same(pair.First, pair.Second)),
        (double x, double y) => x.Equals(y),
        _ => Equals(a, b),
    };

    /// <summary>Writes <paramref name="update"/> into <paramref name="target"/>: maps merge, every other value replaces.</summary>
    public static void MergeInto(Dictionary<string, object?> target, IReadOnlyDictionary<string, object?> update)
    {
        foreach (var (name, value) in update)
        {
            if (value is Dictionary<string, object?> map && target.GetValueOrDefault(name) is Dictionary<string, object?> old)
                MergeInto(old, map);
            else
                target[name] = value is Dictionary<string, object?> fresh ? Copy(fresh) : value;
        }
    }

    internal static string ToJson(IReadOnlyDictionary<string, object?> map) => EncodeMap(map).ToJsonString();

    /// <summary>A stored document.</summary>
    /// <exception cref="FormatException">The stored text is not a document: broken, of a wrong kind, out of range.</exception>
    internal static Dictionary<string, object?> FromJson(string json)
    {
        try
        {
            return DecodeMap(JsonNode.Parse(json)!.AsObject());
        }
        catch (Exception error) when (error is not FormatException and not OutOfMemoryException)
        {
            throw new FormatException($"The stored document cannot be read: {error.Message}", error);
        }
    }

    static Dictionary<string, object?> Copy(Dictionary<string, object?> map) => map.ToDictionary(
        pair => pair.Key, pair => pair.Value is Dictionary<string, object?> inner ? Copy(inner) : pair.Value);

    // Each value is an object of one member, whose name tells the kind; a document is the inside of a map.
    static JsonNode? Encode(object? value) => value switch
    {
        null => null,
        bool flag => new JsonObject { ["b"] = flag },
        long whole => new JsonObject { ["i"] = whole.ToString(CultureInfo.InvariantCulture) },
        double real => new JsonObject { ["d"] = real.ToString("R", CultureInfo.InvariantCulture) },
        string text => new JsonObject { ["s"] = text },
        DateTime time => new JsonObject { ["t"] = time.ToString("O", CultureInfo.InvariantCulture) },
        DocumentPath path => new JsonObject { ["r"] = path.ToString() },
        IReadOnlyDictionary<string, object?> map => new JsonObject { ["m"] = EncodeMap(map) },
        List<object?> list => new JsonObject { ["a"] = new JsonArray([.. list.Select(Encode)]) },
        _ => throw new ArgumentException($"A document cannot hold a {value.GetType().Name}."),
    };

    static JsonObject EncodeMap(IReadOnlyDictionary<string, object?> map) =>
        new(map.Select(pair => KeyValuePair.Create(pair.Key, Encode(pair.Value))));

    static Dictionary<string, object?> DecodeMap(JsonObject json) => json.ToDictionary(pair => pair.Key, pair => Decode(pair.Value));

    static object? Decode(JsonNode? node)
    {
        if (node is null)
            return null;
        if (node is not JsonObject { Count: 1 } json)
            throw new FormatException("A stored value is not of a document kind");

        var (kind, inner) = json.First();
        return kind switch
        {
            "b" => inner!.GetValue<bool>(),
            "i" => long.Parse(inner!.GetValue<string>(), CultureInfo.InvariantCulture),
            "d" => double.Parse(inner!.GetValue<string>(), CultureInfo.InvariantCulture),
            "s" => inner!.GetValue<string>(),
            "t" => DateTime.Parse(inner!.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
            "r" => DocumentPath.Parse(inner!.GetValue<string>()),
            "a" => inner!.AsArray().Select(Decode).ToList(),
            "m" => DecodeMap(inner!.AsObject()),
            _ => throw new FormatException($"'{kind}' is not a kind of stored value"),
        };
    }
}
