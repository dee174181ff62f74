namespace AppFramework.Sound;

/// <summary>A fixed number of agents that are muted and turned down together.</summary>
public interface ISoundGroup
{
    string Name { get; }

    int SoundAgentCount { get; }

    bool AvoidBeingReplacedBySamePriority { get; set; }

    bool Mute { get; set; }

    float Volume { get; set; }

    bool HasAvailableSoundAgent { get; }

    void StopAllLoadedSounds(float fadeOutSeconds = 0);
}
