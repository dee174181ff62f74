/*
 * Splits the dictionary into two parallel lists just before the serializer writes it, and pairs
 * them by index into a new dictionary after reading, through the serializer's own callbacks.
 */
using System.Text.Json.Serialization;

namespace Zephan.Core;

/// <summary>A dictionary in its wrapped JSON form: <c>{"keys": [...], "values": [...]}</c>.</summary>
public sealed class Serialization<TKey, TValue>(Dictionary<TKey, TValue> target) : IJsonOnSerializing, IJsonOnDeserialized
    where TKey : notnull
{
    [JsonInclude, JsonRequired]
    internal List<TKey>? keys;

    [JsonInclude, JsonRequired]
    internal List<TValue>? values;

    public Serialization() : this([]) { }

    public Dictionary<TKey, TValue> ToDictionary() => target;

    public void OnBeforeSerialize() => (keys, values) = ([.. target.Keys], [.. target.Values]);

    /// <summary>
    /// Zip stops at the shorter list, dropping unpaired entries; a repeated key throws
    /// ArgumentException.
    /// </summary>
    public void OnAfterDeserialize() => target = (keys ?? []).Zip(values ?? []).ToDictionary();

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();
}
