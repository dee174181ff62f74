namespace Zephan.Services;

/// <summary>
/// Knows who is signed in to the cloud suite. Signing in takes two steps, as with a real provider: the provider's own,
/// in which the player picks an account and which hands over a credential, and the sign-in with that credential. The
/// signed-in user stays signed in across restarts until signing out.
/// </summary>
public interface IAuthentication : IService
{
    event Action? StateChanged;

    /// <summary>None while nobody is signed in.</summary>
    string? CurrentUserId { get; }

    CloudUser? CurrentUser { get; }

    /// <summary>The signed-in user's credential, with which to sign in again, as an account's deletion must.</summary>
    Credential? SessionCredential { get; }

    /// <summary>The provider's step. Answers a credential, a cancel, or a failure.</summary>
    void ChooseAccount(SignInProvider provider, Action<SignInReply> done);

    /// <summary>Signs in the account of the credential. Answers the user, or a failure.</summary>
    void SignInWithCredential(Credential credential, Action<SignInReply> done);

    void SignOut();
}
