namespace Zephan.Services;

/// <summary>The accounts with which a player can sign in to the cloud suite.</summary>
public enum SignInProvider
{
    Google = 1,
    Facebook = 2,
}
