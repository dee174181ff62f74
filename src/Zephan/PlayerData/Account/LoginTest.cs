using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>A panel for developers: a bare sign-in, and a long run of uploads to try the cloud save under load.</summary>
public sealed partial class LoginTest : UIForm
{
    const int Rounds = 1000;

    public override void OnInit(object? userData = null)
    {
        Listen(button, () => GameManager.Firebase.SignInWithGoogleAccount(_ => { }));
        Listen(logout, () => StartRoutine(Uploads()));
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        StopRoutines();
        base.OnReset();
    }

    public override void OnClose() => Hide();

    static IEnumerator<Wait> Uploads()
    {
        for (var round = 1; round <= Rounds; round++)
        {
            GameManager.PlayerData.DeleteKey(Key.LastSavedPlayerData);
            GameManager.PlayerData.DeleteKey(Key.CloudSaveCopies);
            GameManager.DataSave.SavePlayerDataToDatabase();
            Log.Info(round + "/" + Rounds);
            yield return Wait.RealSeconds(1);
        }
    }
}
