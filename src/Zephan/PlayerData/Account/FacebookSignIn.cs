namespace Zephan.PlayerData;

/// <summary>The Facebook front: starts its service, logs the player in, and holds the credential that it hands over.</summary>
public sealed class FacebookSignIn
{
    Action? initCallback;

    public static FacebookSignIn DefaultInstance => field ??= new FacebookSignIn();

    /// <summary>What the last login handed over. It is held in memory only.</summary>
    public Credential? authCode { get; private set; }

    public bool IsInit { get; private set; }

    public void Init()
    {
        if (IsInit)
        {
            Log.Debug("Already initialized, signal an app activation App Event");
            return;
        }

        Log.Debug("Initialize the Facebook SDK");
        Platform.Authentication.Conditions.Answer(outcome => InitCallback(outcome == Outcome.Success));
    }

    public void Login(Action<bool> action)
    {
        if (!IsInit)
        {
            initCallback = () => Login(action);
            Init();
            return;
        }

        Log.Debug("Enter FacebookInit Script Login Method");
        Platform.Authentication.ChooseAccount(SignInProvider.Facebook, reply =>
        {
            if (reply.Cancelled)
            {
                action(false);
                return;
            }

            authCode = reply.Succeeded ? reply.Credential : null;
            Log.Debug(authCode is null ? "FB IsLoggedIn is false !" : "Facebook SDK Login Is OK");
            action(authCode is not null);
        });
    }

    /// <summary>Signs in with the credential of the last login, and reports the user's id; empty when that fails.</summary>
    public void LoginToFirebase(Action<string> action)
    {
        if (authCode is not { } credential)
        {
            action("");
            return;
        }

        Platform.Authentication.SignInWithCredential(credential, reply => action(reply.User?.Id ?? ""));
    }

    /// <summary>Forgets the credential. Signing out of the game does not call it.</summary>
    public void SignOut() => authCode = null;

    void InitCallback(bool started)
    {
        if (!started)
        {
            Log.Debug("Failed to Initialize the Facebook SDK");
            return;
        }

        IsInit = true;
        Log.Debug("Facebook Init successful");
        (var callback, initCallback) = (initCallback, null);
        callback?.Invoke();
    }
}
