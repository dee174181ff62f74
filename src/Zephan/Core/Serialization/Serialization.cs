using System.Text.Json.Serialization;

namespace Zephan.Core;

/// <summary>A list in its wrapped JSON form: <c>{"target": [...]}</c>.</summary>
public sealed class Serialization<T>(List<T> target)
{
    [JsonInclude, JsonRequired]
    internal List<T>? target = target;

    public Serialization() : this([]) { }

    public List<T> ToList() => target ?? [];
}
