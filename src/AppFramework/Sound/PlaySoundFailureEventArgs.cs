namespace AppFramework.Sound;

/// <summary>A sound could not be loaded, or found no agent once it was.</summary>
public readonly record struct PlaySoundFailureEventArgs(
    int SerialId,
    string SoundAssetName,
    string SoundGroupName,
    PlaySoundParams PlaySoundParams,
    string ErrorMessage,
    object? UserData);
