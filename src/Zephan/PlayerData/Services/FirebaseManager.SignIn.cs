/*
 * Runs the two account sign-ins and the sign-out. Both sign-ins take two steps: the provider gives
 * a credential, through the account chooser for Google or FacebookSignIn's login, and
 * SignInWithCredential exchanges it for a user. Only success in the second step reaches SignedIn,
 * which saves the user's id before the callback hears true. A cancel or failure at either step
 * answers false.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

public sealed partial class FirebaseManager
{
    /// <summary>Signs in with a Google account. The callback runs once: true for a signed-in user.</summary>
    public void SigninWithGoogle(Action<bool> callback)
    {
        // Auth may be null here, before start-up or after ClearAuth. This fills it, which the
        // Auth! below relies on.
        InitAuth();
        Auth!.ChooseAccount(SignInProvider.Google, chosen =>
        {
            if (chosen.Cancelled)
            {
                callback(false);
                return;
            }

            // Cancelling was dealt with above, so only real failures are logged as errors.
            if (!chosen.Succeeded)
            {
                Log.Error("GoogleSignIn ERROR " + chosen.Outcome);
                callback(false);
                return;
            }

            Auth.SignInWithCredential(chosen.Credential!, signedIn =>
            {
                if (signedIn.Succeeded)
                {
                    SignedIn(signedIn.User!);
                    callback(true);
                    return;
                }

                if (signedIn.Cancelled)
                {
                    Log.Info("Sign In Canceled");
                    callback(false);
                    return;
                }

                Log.Info("Sign In Faulted");
                Log.Warning("Firebase Auth Task Error " + signedIn.Outcome);
                callback(false);
            });
        });
    }

    /// <summary>Signs in with a Facebook account, starting its service first when it has not started yet.</summary>
    public void SigninWithFacebook(Action<bool> callback)
    {
        InitAuth();
        var facebook = FacebookSignIn.DefaultInstance;
        facebook.Login(loggedIn =>
        {
            // A login that succeeds but leaves no authCode counts as failed, since there is
            // nothing to exchange.
            if (!loggedIn || facebook.authCode is not { } credential)
            {
                callback(false);
                return;
            }

            Auth!.SignInWithCredential(credential, signedIn =>
            {
                if (signedIn.Cancelled)
                {
                    Log.Info("SignInWithCredentialAsync was canceled.");
                    callback(false);
                    return;
                }

                if (!signedIn.Succeeded)
                {
                    Log.Info("SignInWithCredentialAsync encountered an error: " + signedIn.Outcome);
                    callback(false);
                    return;
                }

                SignedIn(signedIn.User!);
                callback(true);
            });
        });
    }

    public void LogOut()
    {
        // With no Auth there is nothing to sign out of, but the line is still logged. The saved id
        // and name are not removed here.
        Auth?.SignOut();
        Log.Info("sign out");
    }

    static void SignedIn(CloudUser user)
    {
        var player = GameManager.PlayerData;
        player.SetString(Key.UserUID, user.Id);
        // The account's name is taken only when none is stored, so signing in again keeps the
        // player's own name, while the id is replaced each time.
        if (!player.HasKey(Key.UserName))
            player.SetString(Key.UserName, user.DisplayName);
        Log.Info("User signed in successfully: {0} ({1})", user.DisplayName, user.Id);
    }
}
