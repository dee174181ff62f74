/*
 * Reads the outcome from PlayerData.LoginType, shows it, and on any way of leaving runs Continue.
 * That takes one of three paths: a failure is announced as LoginType.None, an account with a save
 * in the cloud leads to SyncPlayerDataMenu, and a new account keeps the device's progress.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>Tells how the sign-in went, and leads on: to the choice between two saves, or to the first upload.</summary>
public sealed partial class LoginSuccessPopup : PopupMenuForm
{
    LoginType loginType;

    public override void OnInit(object? userData = null)
    {
        loginType = GameManager.PlayerData.LoginType;
        if (GameManager.PlayerData.GetString(Key.MyTeamID) is { Length: > 0 } teamId && GameManager.Team.myTeam is { } team)
            team.TeamId = teamId;

        var signedIn = loginType != LoginType.None;
        titleText.SetTerm(signedIn ? "Settings.Success" : "Settings.Failed");
        (success.Active, failure.Active, tipText.Node.Active) = (signedIn, !signedIn, signedIn);
        Listen(closeButton, Continue);
        Listen(continueButton, Continue);
        base.OnInit(userData);
    }

    /// <summary>The back key leads on too: the sign-in is not over until the saves are sorted out.</summary>
    public override void OnClose() => Continue();

    void Continue()
    {
        // The buttons and the back key all lead here, so a second call after closing must not
        // repeat the events.
        if (!IsOpen)
            return;

        Close();
        var player = GameManager.PlayerData;
        var inLevel = GameManager.Scene.SceneType == SceneType.Game;
        if (loginType == LoginType.None)
        {
            if (inLevel)
                GameManager.Event.Fire(this, WinStarMenuCompleteEventArgs.Create());
            player.SetBool(Key.LoginFromTeam, false);
            GameManager.Event.Fire(this, LoginSuccessEventArgs.Create(LoginType.None));
            return;
        }

        if (player.GetBool(Key.LoginFromTeam))
            GameManager.Firebase.RecordMessageByEvent("Team_Join_login");
        // Cleared only after it has been read above, so that the next sign-in does not count as
        // coming from the team.
        player.SetBool(Key.LoginFromTeam, false);

        if (player.GetBool(Key.HasUIDInServer))
        {
            // This path returns without the login event, because SyncPlayerDataMenu fires it, and
            // the level's event too, once the player has chosen.
            Popups.Open(nameof(SyncPlayerDataMenu), interactable: false);
            MapSettingMenuManager.RefreshIfOpen();
            return;
        }

        // These records describe what earlier uploads took, so they are deleted before the
        // device's progress is kept for this account.
        player.DeleteKey(Key.LastSavedPlayerData);
        player.DeleteKey(Key.CloudSaveCopies);
        GameManager.DataSave.KeepDeviceProgress();
        GameManager.Event.Fire(this, LoginSuccessEventArgs.Create(loginType));
        MapSettingMenuManager.RefreshIfOpen();
        if (inLevel)
            GameManager.Event.Fire(this, WinStarMenuCompleteEventArgs.Create());
    }
}
