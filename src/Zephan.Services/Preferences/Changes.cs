namespace Zephan.Services;

/// <summary>All that one or more whole frames have done to the preferences.</summary>
sealed class Changes
{
    /// <summary>Every key is deleted before <see cref="Values"/> are written.</summary>
    public bool DeletesAll { get; init; }

    /// <summary>Null stands for a deleted key.</summary>
    public Dictionary<string, object?> Values { get; } = [];

    public Changes Then(Changes? later)
    {
        if (later is null || later.DeletesAll)
        {
            return later ?? this;
        }

        foreach (var (key, value) in later.Values)
        {
            Values[key] = value;
        }

        return this;
    }
}
