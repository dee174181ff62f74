/*
 * Runs one sign-in attempt at a time: SignIn shows the loading form, starts the timer and calls
 * the provider, SignedIn then downloads the save, and Downloaded records the login type. Success,
 * failure and time-out all end in ShowResult, which opens LoginSuccessPopup. The outcome passes to
 * that popup through PlayerData.LoginType, so it has to be set before ShowResult is called.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>Offers sign-in with Google or Facebook, and carries the attempt to its result.</summary>
public sealed partial class LoginPlatformPopup : PopupMenuForm
{
    /// <summary>Real seconds that a sign-in may take before it counts as failed.</summary>
    public const float TimeOutSeconds = 30;

    /// <summary>
    /// True while an attempt runs; it blocks a second sign-in and the closing of the popup.
    /// </summary>
    bool loginStatus;
    UIForm? loadingForm;
    Routine? timeOut;

    /// <summary>The attempt is still awaited; false once the time-out has ended it.</summary>
    bool showNextPanel;

    public override void OnInit(object? userData = null)
    {
        (showNextPanel, loginStatus) = (true, false);
        var fromTeam = GameManager.PlayerData.GetBool(Key.LoginFromTeam);
        titleText.SetTerm(fromTeam ? "Team.Log In" : "Settings.Save Your Data");
        contentText.SetTerm(fromTeam ? "Team.Log in to join a team!"
            : "Settings.Sign in to save your game progress and continue playing on any device!");
        facebookButton.Node.Active = true;
        Listen(closeButton, OnClose);
        Listen(googleButton, () => SignIn(LoginType.Google));
        Listen(facebookButton, () => SignIn(LoginType.Facebook));
        base.OnInit(userData);
    }

    /// <summary>
    /// Stops the timer, so that it cannot report a time-out on a form that has been reset.
    /// </summary>
    public override void OnReset()
    {
        timeOut?.Stop();
        (timeOut, loadingForm, loginStatus) = (null, null, false);
        base.OnReset();
    }

    public override void OnClose()
    {
        if (loginStatus)
            return;

        // Leaving without signing in, during a level, still fires this event, as the later popups
        // of the sign-in do when they finish.
        if (GameManager.Scene.SceneType == SceneType.Game)
            GameManager.Event.Fire(this, WinStarMenuCompleteEventArgs.Create());
        GameManager.PlayerData.SetBool(Key.LoginFromTeam, false);
        Close();
    }

    void SignIn(LoginType loginType)
    {
        if (loginStatus)
            return;

        loginStatus = true;
        UIComponent.Instance.ShowUIForm(nameof(LoadingMenu), UIGroups.Popup, shown =>
        {
            loadingForm = shown;
            // The timer starts once the loading form is shown, and covers the sign-in and the
            // download together: a sign-in of 20 seconds leaves 10 for the download.
            timeOut = After(Wait.RealSeconds(TimeOutSeconds), TimedOut);
            if (loginType == LoginType.Google)
                GameManager.Firebase.SignInWithGoogleAccount(success => SignedIn(success, loginType));
            else
                GameManager.Firebase.SigninWithFacebook(success => SignedIn(success, loginType));
        });
    }

    void SignedIn(bool success, LoginType loginType)
    {
        Log.Info("success is " + success);
        Log.Info("showNextPanel is " + showNextPanel);
        // TimedOut has already shown a result when this is false, so the reply is dropped rather
        // than opening a second one.
        if (!showNextPanel)
            return;

        if (success)
        {
            Log.Info("UserID " + GameManager.PlayerData.GetString(Key.UserUID));
            // Signing in is only half of the attempt. The login type stays unset here until the
            // download has answered.
            GameManager.DataSave.GetPlayerDataFromDatabase(downloaded => Downloaded(downloaded, loginType));
            return;
        }

        Log.Info(loginType == LoginType.Google ? "SignInWithGoogleAccount Failed" : "SignInWithFacebookAccount Failed");
        GameManager.PlayerData.LoginType = LoginType.None;
        ShowResult();
    }

    void Downloaded(bool downloaded, LoginType loginType)
    {
        if (!showNextPanel)
            return;

        // A failed download counts as a failed sign-in, even though the provider accepted the
        // player.
        GameManager.PlayerData.LoginType = downloaded ? loginType : LoginType.None;
        if (downloaded)
            Log.Debug("GetPlayerDataFromDatabase Success");
        else
            Log.Info("GetPlayerDataFromDatabase Failed");
        ShowResult();
    }

    void TimedOut()
    {
        showNextPanel = false;
        GameManager.PlayerData.LoginType = LoginType.None;
        Log.Info("time out");
        ShowResult();
    }

    /// <summary>
    /// Stops the timer first, so that no time-out follows a result. It calls Close and not OnClose,
    /// which would clear LoginFromTeam before LoginSuccessPopup has read it.
    /// </summary>
    void ShowResult()
    {
        timeOut?.Stop();
        loadingForm?.Hide();
        loginStatus = false;
        Close();
        Popups.Open(nameof(LoginSuccessPopup));
    }
}
