namespace Zephan.PlayerData;

/// <summary>
/// What signing out hands the account deletion, which runs after it: the account's credential, for the one write that
/// marks its cloud copy as deleted, and its team. It lives in memory only, as long as the deletion's form is open.
/// </summary>
public sealed record AccountToDelete(string UserId, Credential? Credential, string TeamId);
