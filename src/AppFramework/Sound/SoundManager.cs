/*
 * Takes a request to play, gives it a serial id and starts the load; the Request then hands the
 * loaded asset to the group, where an agent plays it. An id is in the loading set until its load
 * ends or it is stopped, and after that it is found through the agents. The sound helper must be
 * set before agents are added or sounds played, and a group needs at least one agent before it can
 * accept a sound.
 */
namespace AppFramework.Sound;

/// <summary>The module that keeps the sound groups and sees each request through its loading to an agent.</summary>
sealed partial class SoundManager : AppFrameworkModule, ISoundManager
{
    /// <summary>
    /// Can never be a sound's id, as ids are counted up from 1.
    /// </summary>
    const int Refused = 0;

    readonly Dictionary<string, SoundGroup> groups = [];
    readonly HashSet<int> loading = [];
    readonly HashSet<string> forbidden = [];
    ISoundHelper? soundHelper;
    int lastSerialId;

    public event EventHandler<PlaySoundSuccessEventArgs>? PlaySoundSuccess;

    public event EventHandler<PlaySoundFailureEventArgs>? PlaySoundFailure;

    public int SoundGroupCount => groups.Count;

    ISoundHelper Loader => soundHelper ?? throw new AppFrameworkException("You must set sound helper first.");

    public void SetSoundHelper(ISoundHelper soundHelper) =>
        this.soundHelper = soundHelper ?? throw new AppFrameworkException("Sound helper is invalid.");

    public ISoundGroup? GetSoundGroup(string name) => FindGroup(name);

    public ISoundGroup[] GetAllSoundGroups() => [.. groups.Values];

    public bool AddSoundGroup(string name, bool avoidBeingReplacedBySamePriority, bool mute, float volume)
    {
        if (FindGroup(name) != null)
        {
            Log.Warning("Already have sound group: {0}", name);
            return false;
        }

        // The group has no agents yet, so these setters have nothing to refresh.
        groups[name] = new SoundGroup(name) { Mute = mute, Volume = volume };
        groups[name].AvoidBeingReplacedBySamePriority = avoidBeingReplacedBySamePriority;
        return true;
    }

    public void AddSoundAgentHelper(string groupName, ISoundAgentHelper agentHelper)
    {
        var group = FindGroup(groupName) ?? throw new AppFrameworkException($"Sound group '{groupName}' is not exist.");
        // The agent keeps the loader that is set now, even if SetSoundHelper replaces it later.
        group.Agents.Add(new SoundAgent(group, Loader, agentHelper));
    }

    public int[] GetAllLoadingSoundSerialIds() => [.. loading.Order()];

    public bool IsLoadingSound(int serialId) => loading.Contains(serialId);

    public int PlaySound(string assetName, string groupName, PlaySoundParams? parameters, int priority, object? userData)
    {
        parameters ??= PlaySoundParams.Defaults;
        // A forbidden sound is turned away before the helper and the group name are checked, so
        // neither can throw for it.
        if (forbidden.Contains(assetName))
        {
            Log.Info("Play sound {0} fail - this sound is forbidden", assetName);
        }
        else if (Loader is var loader && FindGroup(groupName) is { HasAvailableSoundAgent: true } group)
        {
            var request = new Request(this, ++lastSerialId, assetName, group, parameters, userData);
            // Must precede the load: the helper may call back at once, and OnLoaded takes a
            // missing id for a stopped sound.
            loading.Add(request.SerialId);
            loader.LoadSoundAsset(assetName, priority, request.OnLoaded, request.OnLoadFailed, userData);
            return request.SerialId;
        }

        // Reached only on refusal. An accepted request still needs the parameters and releases
        // them itself.
        ReleaseIfPooled(parameters);
        return Refused;
    }

    public bool StopSound(int serialId, float fadeOutSeconds)
    {
        var agent = FindAgent(serialId);
        agent?.Stop(fadeOutSeconds);
        // Forgetting a loading id does not interrupt the load; the asset is released when it
        // arrives.
        return agent != null || loading.Remove(serialId);
    }

    public void StopAllLoadedSound(float fadeOutSeconds)
    {
        foreach (var group in groups.Values)
            group.StopAllLoadedSounds(fadeOutSeconds);
    }

    public void StopAllLoadingSounds() => loading.Clear();

    public void PauseSound(int serialId, float fadeOutSeconds) => ExpectAgent(serialId, "pause")?.Pause(fadeOutSeconds);

    public void ResumeSound(int serialId, float fadeInSeconds) => ExpectAgent(serialId, "resume")?.Resume(fadeInSeconds);

    public void ForbidSound(string assetName, bool forbid) => _ = forbid ? forbidden.Add(assetName) : forbidden.Remove(assetName);

    public override void Shutdown()
    {
        StopAllLoadedSound(fadeOutSeconds: 0);
        groups.Clear();
        // Loads still under way find their ids gone and release what they bring, for which the
        // sound helper is kept.
        loading.Clear();
        forbidden.Clear();
    }

    static void ReleaseIfPooled(PlaySoundParams parameters)
    {
        // Set only by Create, which keeps the shared Defaults and parameters made with new out of
        // the pool.
        if (parameters.Referenced)
            ReferencePool.Release(parameters);
    }

    SoundGroup? FindGroup(string name) => string.IsNullOrEmpty(name)
        ? throw new AppFrameworkException("Sound group name is invalid.")
        : groups.GetValueOrDefault(name);

    /// <summary>
    /// An agent that has not played yet has the id 0 as well, so a search for 0 would find it.
    /// </summary>
    SoundAgent? FindAgent(int serialId) => serialId == Refused
        ? null
        : groups.Values.SelectMany(group => group.Agents).FirstOrDefault(agent => agent.SerialId == serialId);

    SoundAgent? ExpectAgent(int serialId, string purpose)
    {
        var agent = FindAgent(serialId);
        if (agent == null)
            Log.Warning("Can not find sound '{0}' to {1}.", serialId, purpose);
        return agent;
    }
}
