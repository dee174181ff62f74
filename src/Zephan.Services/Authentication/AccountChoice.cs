namespace Zephan.Services;

/// <summary>What the player did in the account chooser: picked an account, named a new one, or cancelled.</summary>
public readonly record struct AccountChoice(string? AccountId = null, string? NewName = null)
{
    public static AccountChoice Cancelled => default;

    public bool IsCancelled => AccountId is null && string.IsNullOrWhiteSpace(NewName);
}
