namespace Zephan.Services;

/// <summary>The screen on which the local sign-in lets the player pick an account.</summary>
public interface IAccountScreen
{
    void Choose(SignInProvider provider, IReadOnlyList<CloudUser> accounts, Action<AccountChoice> chosen);
}
