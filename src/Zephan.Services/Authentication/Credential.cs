namespace Zephan.Services;

/// <summary>What a provider hands over once the player has picked an account. It is held in memory only, and never shown.</summary>
public sealed class Credential(SignInProvider provider, string token)
{
    public SignInProvider Provider { get; } = provider;

    internal string Token { get; } = token;

    public override string ToString() => $"{Provider} credential";
}
