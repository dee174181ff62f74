namespace Zephan.Services;

/// <summary>A user of the cloud suite: the id that keys the user's documents, and the name that the account gives.</summary>
public sealed record CloudUser(string Id, string DisplayName);
