namespace Zephan.Ranks;

/// <summary>What a group's read found: its members by index, or none when the document is missing or the read failed.</summary>
public sealed record GroupRead(IReadOnlyList<GroupMember>? Members, string? Error)
{
    public bool Failed => Error is not null;
}

/// <summary>
/// A member of a group read, at its index. A class, where a tuple made the list and the queries over it code of their
/// own, compiled when a table first read its group.
/// </summary>
public sealed record GroupMember(int Index, IReadOnlyDictionary<string, object?> Fields);
