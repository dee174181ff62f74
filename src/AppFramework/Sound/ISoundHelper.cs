namespace AppFramework.Sound;

/// <summary>Loads sounds by name.</summary>
public interface ISoundHelper
{
    /// <summary>Calls one of the two callbacks, at once or later.</summary>
    void LoadSoundAsset(
        string assetName, int priority, Action<object> successCallback, Action<string> failCallback, object? userData);

    void ReleaseSoundAsset(object soundAsset);
}
