namespace Zephan.Services;

/// <summary>
/// A change that a write makes to one document, as the rules judge it: what the document held before and will hold
/// after (none where it is missing), and who writes. A field written with its stored value is no change.
/// </summary>
/// <param name="Writer">The signed-in user who asks; none for a guest.</param>
/// <param name="ByServer">The server's own work, which no rule judges.</param>
public sealed record CloudChange(
    DocumentPath Path, IReadOnlyDictionary<string, object?>? Before, IReadOnlyDictionary<string, object?>? After, string? Writer, bool ByServer = false)
{
    public bool IsCreate => Before is null && After is not null;

    public bool IsDelete => Before is not null && After is null;

    /// <summary>The top-level fields whose values differ, also those that came or went.</summary>
    public IReadOnlySet<string> Changed { get; } = ChangedFields(Before, After);

    /// <summary>Whether the write changes nothing at all.</summary>
    public bool IsNoChange => Before is null == After is null && Changed.Count == 0;

    static HashSet<string> ChangedFields(IReadOnlyDictionary<string, object?>? before, IReadOnlyDictionary<string, object?>? after)
    {
        before ??= new Dictionary<string, object?>();
        after ??= new Dictionary<string, object?>();
        return before.Keys.Union(after.Keys).Where(name =>
            before.TryGetValue(name, out var old) != after.TryGetValue(name, out var fresh) || !FieldValues.Same(old, fresh)).ToHashSet();
    }
}
