namespace AppFramework.Sound;

/// <summary>Plays sounds in named groups. A sound is known by the serial id that playing it returns.</summary>
public interface ISoundManager
{
    event EventHandler<PlaySoundSuccessEventArgs>? PlaySoundSuccess;

    /// <summary>With no handler, a failure is thrown instead.</summary>
    event EventHandler<PlaySoundFailureEventArgs>? PlaySoundFailure;

    int SoundGroupCount { get; }

    void SetSoundHelper(ISoundHelper soundHelper);

    bool HasSoundGroup(string name) => GetSoundGroup(name) != null;

    ISoundGroup? GetSoundGroup(string name);

    ISoundGroup[] GetAllSoundGroups();

    /// <returns>False if the name is taken.</returns>
    bool AddSoundGroup(string name, bool avoidBeingReplacedBySamePriority = false, bool mute = false, float volume = 1);

    void AddSoundAgentHelper(string groupName, ISoundAgentHelper agentHelper);

    int[] GetAllLoadingSoundSerialIds();

    bool IsLoadingSound(int serialId);

    /// <returns>The serial id, or 0 if the sound is forbidden or the group has no free agent.</returns>
    int PlaySound(
        string assetName, string groupName, PlaySoundParams? parameters = null, int priority = 0, object? userData = null);

    /// <returns>Whether the id was known.</returns>
    bool StopSound(int serialId, float fadeOutSeconds = 0);

    void StopAllLoadedSound(float fadeOutSeconds = 0);

    void StopAllLoadingSounds();

    void PauseSound(int serialId, float fadeOutSeconds = 0);

    void ResumeSound(int serialId, float fadeInSeconds = 0);

    /// <summary>What is already playing goes on.</summary>
    void ForbidSound(string assetName, bool forbid);
}
