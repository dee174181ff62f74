/*
 * Asks for confirmation, signs the player out and passes what the deletion needs to
 * DeleteAccountMenu.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>Asks whether to sign out; then offers to delete the account.</summary>
public sealed partial class SignOutConfirmPopup : PopupMenuForm
{
    public override void OnInit(object? userData = null)
    {
        Listen(closeButton, OnClose);
        Listen(cancelButton, OnClose);
        Listen(confirmButton, SignOut);
        base.OnInit(userData);
    }

    public override void OnClose() => Close();

    void SignOut()
    {
        var player = GameManager.PlayerData;
        // Collected before PlayerSignOut, because the deletion runs when the session has ended and
        // still needs the user's id, credential and team.
        var account = new AccountToDelete(
            player.GetString(Key.UserUID), Platform.Authentication.SessionCredential, player.GetString(Key.MyTeamID));
        GameManager.Firebase.PlayerSignOut();
        MapSettingMenuManager.RefreshIfOpen();
        Close();
        Popups.Open(nameof(DeleteAccountMenu), userData: account);
    }
}
