using AppFramework.Sound;

namespace AppFramework.Runtime;

/// <summary>Finds a clip among the game's sounds, at once.</summary>
public sealed class DefaultSoundHelper : ISoundHelper
{
    public void LoadSoundAsset(
        string assetName, int priority, Action<object> successCallback, Action<string> failCallback, object? userData)
    {
        if (!Sounds.IsOpen)
        {
            failCallback("audio assetbundle is not exist");
        }
        else if (Sounds.Find(assetName) is { } clip)
        {
            successCallback(clip);
        }
        else
        {
            Log.Error("Load audioClip {0} From assetbundle is null", assetName);
            failCallback("audioClip is not exist in assetbundle");
        }
    }

    /// <summary>A clip stays loaded: most are played again within seconds.</summary>
    public void ReleaseSoundAsset(object soundAsset) { }
}
