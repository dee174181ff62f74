namespace Zephan.Ranks;

/// <summary>What a group's read found: its members by index, or none when the document is missing or the read failed.</summary>
public sealed record GroupRead(IReadOnlyList<(int Index, IReadOnlyDictionary<string, object?> Fields)>? Members, string? Error)
{
    public bool Failed => Error is not null;
}
