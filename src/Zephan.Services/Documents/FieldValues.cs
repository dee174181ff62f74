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

    internal static Dictionary<string, object?> FromJson(string json) => DecodeMap(JsonNode.Parse(json)!.AsObject());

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
        if (node is not JsonObject { Count: 1 } json)
            return null;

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
            _ => null,
        };
    }
}
