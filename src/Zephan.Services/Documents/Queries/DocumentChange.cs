namespace Zephan.Services;

/// <summary>A document that came into a listener's query, changed in it or left it: a removed one with its last data.</summary>
public sealed record DocumentChange(ChangeKind Kind, DocumentSnapshot Document);
