namespace AppFramework.Sound;

/// <summary>A sound has begun to play.</summary>
public readonly record struct PlaySoundSuccessEventArgs(
    int SerialId, string SoundAssetName, ISoundAgent SoundAgent, object? UserData);
