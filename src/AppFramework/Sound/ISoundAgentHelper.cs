namespace AppFramework.Sound;

/// <summary>What makes an agent heard.</summary>
public interface ISoundAgentHelper : ISoundPlayback
{
    /// <summary>The sound has ended or was stopped.</summary>
    event Action? ResetSoundAgent;

    bool Mute { get; set; }

    float Volume { get; set; }

    /// <returns>False for something that it cannot play.</returns>
    bool SetSoundAsset(object soundAsset);
}
