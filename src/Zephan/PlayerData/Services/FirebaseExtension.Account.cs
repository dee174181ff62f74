using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

public static partial class FirebaseExtension
{
    /// <summary>The data node that keeps the signed-out user's id for the account deletion.</summary>
    public const string LastUserUID = "LastUserUID";

    public static void SignInWithGoogleAccount(this FirebaseComponent firebase, Action<bool> callback)
    {
        if (!GameManager.Network.CheckApplicationInternetConnection())
            callback(false);
        else
            firebase.SigninWithGoogle(callback);
    }

    /// <summary>Signs out, and forgets the account and the team on this device.</summary>
    public static void PlayerSignOut(this FirebaseComponent firebase)
    {
        firebase.SignOut();
        var player = GameManager.PlayerData;
        GameManager.DataNode.SetData(LastUserUID, player.GetString(Key.UserUID));
        foreach (var key in (string[])[Key.LoginType, Key.UserUID, Key.HasUIDInServer, Key.LastSavedPlayerData, Key.CloudSaveCopies])
            player.DeleteKey(key);
        GameManager.Team.DeleteTeamKeys();
    }
}
