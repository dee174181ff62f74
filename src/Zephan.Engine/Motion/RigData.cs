/*
 * Turns the JSON text of a rig into the data that Rig plays. Parse reads the parts in their
 * written order and then the clips, because parents and tracks name parts that must already be in
 * the list. Names become list indices on the way, so a parent always stands before its children,
 * as Rig needs when it builds the nodes in that order.
 */
using System.Text.Json;

namespace Zephan.Engine;

/// <summary>A small tree of sprites and its named clips, as read from a file in "Clips".</summary>
public sealed record RigData(string Name, IReadOnlyList<RigData.Part> Parts, IReadOnlyDictionary<string, RigData.Clip> Clips)
{
    /// <summary>
    /// The order matters: in going back to rest, Rig takes 1 for Scale and what follows it and 0
    /// for what stands before, once Alpha and Sprite are dealt with.
    /// </summary>
    public enum Property { X, Y, Rotation, Scale, ScaleX, ScaleY, Alpha, Sprite }

    /// <summary>The address of every picture that the rig can show.</summary>
    public IEnumerable<string> Pictures => Parts.Select(part => part.Sprite)
        .Concat(Clips.Values.SelectMany(clip => clip.Tracks).SelectMany(track => track.Sprites).Select(key => key.Address))
        .OfType<string>().Distinct();

    /// <exception cref="InvalidDataException">The text is not a rig.</exception>
    public static RigData Parse(string name, string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var parts = new List<Part>();
            foreach (var part in document.RootElement.GetProperty("parts").EnumerateArray())
                parts.Add(ReadPart(part, parts));
            // ToDictionary and the track arrays are filled at once, as they must be: the document
            // is disposed on return. A clip name used twice throws an ArgumentException, reported
            // below as malformed.
            var clips = document.RootElement.GetProperty("clips").EnumerateObject().ToDictionary(clip => clip.Name, clip => ReadClip(clip, parts));
            return new RigData(name, parts, clips);
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"The rig '{name}' is malformed: {exception.Message}", exception);
        }
    }

    static Part ReadPart(JsonElement json, List<Part> earlier)
    {
        return new Part(
            json.GetProperty("name").GetString()!,
            Get("parent")?.GetString() is { } parent ? IndexOf(parent, earlier) : -1,
            Get("sprite")?.GetString(),
            Pair("at") ?? default,
            Pair("pivot") ?? Anchor.Centre,
            Pair("scale") ?? Vector2.One,
            Get("rotation")?.GetSingle() ?? 0,
            Get("alpha")?.GetSingle() ?? 1,
            Color.TryParse(Get("tint")?.GetString(), out var tint) ? tint : Color.White,
            Get("glow")?.GetBoolean() ?? false);

        JsonElement? Get(string key) => json.TryGetProperty(key, out var value) ? value : null;

        // [2, 3] gives (2, 3), a bare 2 gives (2, 2), and a missing key gives null, so that the
        // caller's default holds.
        Vector2? Pair(string key) => Get(key) switch
        {
            { ValueKind: JsonValueKind.Array } pair => new Vector2(pair[0].GetSingle(), pair[1].GetSingle()),
            { } both => new Vector2(both.GetSingle()),
            _ => null,
        };
    }

    static Clip ReadClip(JsonProperty json, List<Part> parts) => new(
        json.Name,
        json.Value.GetProperty("length").GetSingle(),
        json.Value.TryGetProperty("tracks", out var tracks) ? [.. tracks.EnumerateObject().Select(track => ReadTrack(track, parts))] : []);

    static Track ReadTrack(JsonProperty json, List<Part> parts)
    {
        // The last dot divides, so a part name may hold dots: "arm.left.x" is X of "arm.left".
        // Without a dot the slice throws an ArgumentOutOfRangeException, which Parse reports.
        var dot = json.Name.LastIndexOf('.');
        var (part, property) = (IndexOf(json.Name[..dot], parts), Enum.Parse<Property>(json.Name[(dot + 1)..], ignoreCase: true));
        var keys = json.Value.EnumerateArray();
        // Values is null for sprite tracks only, and Rig chooses by that. It shows the last listed
        // sprite key whose time has come, so these keys belong in ascending time.
        return property == Property.Sprite
            ? new Track(part, property, null, [.. keys.Select(key => (key[0].GetSingle(), key[1].GetString()))])
            : new Track(part, property, new Curve([.. keys.Select(ReadKey)]), []);
    }

    /// <summary>
    /// [0.5, 10] eases by InOutSine; a third item such as "outquad" names another ease.
    /// </summary>
    static Curve.Key ReadKey(JsonElement key) =>
        new(key[0].GetSingle(), key[1].GetSingle(), key.GetArrayLength() > 2 ? Enum.Parse<Ease>(key[2].GetString()!, true) : Ease.InOutSine);

    /// <summary>
    /// Of parts with the same name, the first is found.
    /// </summary>
    static int IndexOf(string name, List<Part> parts) =>
        parts.FindIndex(part => part.Name == name) is >= 0 and var index ? index : throw new KeyNotFoundException($"no part '{name}' above its use.");

    /// <param name="Parent">The index of an earlier part, or -1.</param>
    public sealed record Part(
        string Name, int Parent, string? Sprite, Vector2 At, Vector2 Pivot, Vector2 Scale, float Rotation, float Alpha, Color Tint, bool Glows);

    public sealed record Clip(string Name, float Length, Track[] Tracks);

    public sealed record Track(int Part, Property Property, Curve? Values, (float Time, string? Address)[] Sprites);
}
