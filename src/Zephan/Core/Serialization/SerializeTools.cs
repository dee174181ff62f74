/*
 * Converts lists and dictionaries to JSON and back without losing the class of derived records.
 * WriteRecord adds the class name to such a record, and ReadRecord uses it to choose the class to
 * build. Writing yields the plain form only; reading tries that first and then the wrapped form of
 * Serialization, whose records are read as the declared type.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Zephan.Core;

/// <summary>
/// Lists and dictionaries of records as one JSON text. A record of a derived class carries its class's name,
/// and that class must be a <see cref="SavedRecordAttribute"/>. Unreadable text is logged and reads as empty.
/// </summary>
public static class SerializeTools
{
    const string TypeMember = "$type";

    // Names in every script are written as they are, so that a log of them reads; markup stays escaped.
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    public static string ListToJson<T>(List<T> list) => JsonSerializer.Serialize(list.Select(WriteRecord), Options);

    public static string DicToJson<TKey, TValue>(Dictionary<TKey, TValue> dic) where TKey : notnull =>
        JsonSerializer.Serialize(dic.ToDictionary(pair => pair.Key, pair => WriteRecord(pair.Value)), Options);

    /// <summary>
    /// An array suits the first reader. A wrapped text is an object, which fails there with a
    /// JsonException and so reaches the second.
    /// </summary>
    public static List<T> ListFromJson<T>(string? str) =>
        ReadEitherForm(str,
            text => Read<List<JsonElement>>(text).ConvertAll(ReadRecord<T>),
            text => Read<Serialization<T>>(text).ToList());

    public static Dictionary<TKey, TValue> DicFromJson<TKey, TValue>(string? str) where TKey : notnull =>
        ReadEitherForm(str,
            text => Read<Dictionary<TKey, JsonElement>>(text).ToDictionary(p => p.Key, p => ReadRecord<TValue>(p.Value)),
            text => Read<Serialization<TKey, TValue>>(text).ToDictionary());

    static T ReadEitherForm<T>(string? text, params ReadOnlySpan<Func<string, T>> readers) where T : new()
    {
        // Having nothing saved is no error, so it gives an empty result without a warning.
        if (string.IsNullOrEmpty(text))
            return new T();

        string? firstProblem = null;
        foreach (var read in readers)
        {
            try
            {
                return read(text);
            }
            catch (Exception error) when (error is JsonException or NotSupportedException or ArgumentException)
            {
                // The plain form's message is the one kept. It is logged only if the wrapped form
                // fails too.
                firstProblem ??= error.Message;
            }
        }
        Log.Warning("Saved text is unreadable: {0}", firstProblem);
        return new T();
    }

    /// <summary>
    /// The JSON text null parses without error, so it is made to fail like malformed text.
    /// </summary>
    static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("It is null.");

    static JsonNode? WriteRecord<T>(T record)
    {
        // The runtime class is used so that a derived record's own members are written; a null
        // record has none and falls back to T.
        var type = record?.GetType() ?? typeof(T);
        var node = JsonSerializer.SerializeToNode(record, type, Options);
        // A record of exactly T gets no name, which ReadRecord takes to mean T.
        if (type != typeof(T) && node is JsonObject members)
            members.Insert(0, TypeMember, type.Name);
        return node;
    }

    static T ReadRecord<T>(JsonElement record)
    {
        var type = typeof(T);
        // The name is only looked up among marked classes, so saved text cannot call for just any
        // type. An unknown name fails the whole text in this form, not the one record.
        if (record.ValueKind == JsonValueKind.Object && record.TryGetProperty(TypeMember, out var name))
            type = Allowed<T>.ByName.Get(name.ToString()) ?? throw new JsonException($"'{name}' is no saved {type.Name}.");
        return (T)record.Deserialize(type, Options)!;
    }

    static class Allowed<T>
    {
        /// <summary>
        /// Gathered by reflection once for each T, on first use. Marked classes must live in T's
        /// assembly and have distinct simple names, since the namespace is not part of the key.
        /// Renaming one makes records saved under its old name unreadable.
        /// </summary>
        public static readonly Dictionary<string, Type> ByName = typeof(T).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && type.IsDefined(typeof(SavedRecordAttribute), false))
            .ToDictionary(type => type.Name);
    }
}
