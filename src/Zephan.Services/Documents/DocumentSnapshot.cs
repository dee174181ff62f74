namespace Zephan.Services;

/// <summary>A document as it was read: its fields, or none when there is no such document.</summary>
public sealed record DocumentSnapshot(DocumentPath Path, IReadOnlyDictionary<string, object?>? Data)
{
    public bool Exists => Data is not null;

    /// <summary>Whether the read was answered from what the device kept, not by the store itself.</summary>
    public bool FromCache { get; init; }

    /// <summary>The document's id, the last name of its path.</summary>
    public string Id => Path.Id;

    /// <summary>The value at a path of field names through nested maps; none where any step is missing.</summary>
    public object? Get(params ReadOnlySpan<string> fields)
    {
        object? value = Data;
        foreach (var field in fields)
        {
            if (value is not IReadOnlyDictionary<string, object?> map || !map.TryGetValue(field, out value))
                return null;
        }

        return value;
    }
}
