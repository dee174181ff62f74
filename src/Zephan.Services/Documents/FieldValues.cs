using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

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
        Encoded(document).Length > MaxStoredBytes ? "The document would pass 1 MB" : null;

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

    internal static string ToJson(IReadOnlyDictionary<string, object?> map) => Encoding.UTF8.GetString(Encoded(map));

    /// <summary>A stored document.</summary>
    /// <exception cref="FormatException">The stored text is not a document: broken, of a wrong kind, out of range.</exception>
    internal static Dictionary<string, object?> FromJson(string json)
    {
        byte[]? bytes = null;
        try
        {
            bytes = ArrayPool<byte>.Shared.Rent(StrictUtf8.GetMaxByteCount(json.Length));
            var reader = new Utf8JsonReader(bytes.AsSpan(0, StrictUtf8.GetBytes(json, bytes)));
            if (Next(ref reader) != JsonTokenType.StartObject)
                throw new FormatException("The stored document is not a map");
            var document = ReadMap(ref reader);
            return reader.Read() ? throw new FormatException("Something follows the stored document") : document;
        }
        catch (Exception error) when (error is not FormatException and not OutOfMemoryException)
        {
            throw new FormatException($"The stored document cannot be read: {error.Message}", error);
        }
        finally
        {
            if (bytes is not null)
                ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    static Dictionary<string, object?> Copy(Dictionary<string, object?> map) => map.ToDictionary(
        pair => pair.Key, pair => pair.Value is Dictionary<string, object?> inner ? Copy(inner) : pair.Value);

    // Each value is an object of one member, whose name tells the kind; a document is the inside of a map. The text is
    // written and read token by token, with no tree of nodes between it and the values.
    const string NotAKind = "A stored value is not of a document kind";

    /// <summary>Every character outside ASCII is escaped, as stored documents always have been.</summary>
    static readonly JsonWriterOptions WriteOptions = new();

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>A document encoded into this thread's buffer, valid until the thread's next encoding.</summary>
    [ThreadStatic] static ArrayBufferWriter<byte>? encoding;

    [ThreadStatic] static Utf8JsonWriter? writer;

    /// <summary>A buffer grown past this by a huge document is let go once the document is written.</summary>
    const int KeptBuffer = 4 << 20;

    static ReadOnlySpan<byte> Encoded(IReadOnlyDictionary<string, object?> map)
    {
        var buffer = encoding ??= new ArrayBufferWriter<byte>(4096);
        buffer.ResetWrittenCount();
        var json = writer ??= new Utf8JsonWriter(buffer, WriteOptions);
        json.Reset(buffer);
        WriteMap(json, map);
        json.Flush();
        var written = buffer.WrittenSpan;
        if (buffer.Capacity > KeptBuffer)
            (encoding, writer) = (null, null);
        return written;
    }

    static void WriteMap(Utf8JsonWriter json, IReadOnlyDictionary<string, object?> map)
    {
        json.WriteStartObject();
        foreach (var (name, value) in map)
        {
            json.WritePropertyName(name);
            Write(json, value);
        }

        json.WriteEndObject();
    }

    static void Write(Utf8JsonWriter json, object? value)
    {
        if (value is null)
        {
            json.WriteNullValue();
            return;
        }

        Span<char> text = stackalloc char[64];
        json.WriteStartObject();
        switch (value)
        {
            case bool flag:
                json.WriteBoolean("b", flag);
                break;
            case long whole when whole.TryFormat(text, out var length, default, CultureInfo.InvariantCulture):
                json.WriteString("i", text[..length]);
                break;
            case double real when real.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture):
                json.WriteString("d", text[..length]);
                break;
            case string words:
                json.WriteString("s", words);
                break;
            case DateTime time when time.TryFormat(text, out var length, "O", CultureInfo.InvariantCulture):
                json.WriteString("t", text[..length]);
                break;
            case DocumentPath path:
                json.WriteString("r", path.ToString());
                break;
            case IReadOnlyDictionary<string, object?> map:
                json.WritePropertyName("m");
                WriteMap(json, map);
                break;
            case List<object?> list:
                json.WriteStartArray("a");
                foreach (var item in list)
                    Write(json, item);
                json.WriteEndArray();
                break;
            default:
                throw new ArgumentException($"A document cannot hold a {value.GetType().Name}.");
        }

        json.WriteEndObject();
    }

    /// <summary>The map whose opening the reader stands on, read to its end.</summary>
    static Dictionary<string, object?> ReadMap(ref Utf8JsonReader reader)
    {
        var map = new Dictionary<string, object?>();
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            Next(ref reader);
            if (!map.TryAdd(name, Read(ref reader)))
                throw new FormatException($"The field {name} is stored twice");
        }

        return map;
    }

    /// <summary>The value whose first token the reader stands on, read to its last.</summary>
    static object? Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        if (reader.TokenType != JsonTokenType.StartObject || Next(ref reader) != JsonTokenType.PropertyName)
            throw new FormatException(NotAKind);

        var kind = reader.GetString();
        Next(ref reader);
        object? value = kind switch
        {
            "b" => reader.GetBoolean(),
            "i" => long.Parse(Text(ref reader), CultureInfo.InvariantCulture),
            "d" => double.Parse(Text(ref reader), CultureInfo.InvariantCulture),
            "s" => Text(ref reader),
            "t" => DateTime.Parse(Text(ref reader), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
            "r" => DocumentPath.Parse(Text(ref reader)),
            "a" => ReadList(ref reader),
            "m" => reader.TokenType == JsonTokenType.StartObject ? ReadMap(ref reader) : throw new FormatException(NotAKind),
            _ => throw new FormatException($"'{kind}' is not a kind of stored value"),
        };
        return Next(ref reader) == JsonTokenType.EndObject ? value : throw new FormatException(NotAKind);
    }

    static List<object?> ReadList(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new FormatException(NotAKind);
        var list = new List<object?>();
        while (Next(ref reader) != JsonTokenType.EndArray)
            list.Add(Read(ref reader));
        return list;
    }

    static string Text(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String ? reader.GetString()! : throw new FormatException(NotAKind);

    /// <summary>Moves to the next token; the text ending first is no document.</summary>
    static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new FormatException("The stored document ends too early");
}
