/*
 * Puts the sound module into the scene and gives its agents nodes to live on. OnAttached listens
 * for failures, installs the sound helper, makes the root node and then adds the configured
 * groups. AddSoundGroup registers a group with the module and attaches its agent helpers under a
 * node of its own. After that, calls to play, stop, pause or resume go straight to the module,
 * which picks a sound by its serial id.
 */
using AppFramework.Sound;

namespace AppFramework.Runtime;

/// <inheritdoc cref="ISoundManager"/>
public sealed class SoundComponent : ModuleComponent<ISoundManager>
{
    /// <summary>
    /// Parent of the group nodes. It is set in OnAttached, so no group can be added before then.
    /// </summary>
    Node instanceRoot = null!;

    /// <summary>A group that is there from the start.</summary>
    public sealed record SoundGroup(
        string Name, int AgentHelperCount, bool AvoidBeingReplacedBySamePriority = false, bool Mute = false, float Volume = 1);

    public string SoundHelperTypeName { get; init; } = typeof(DefaultSoundHelper).FullName!;

    public string SoundAgentHelperTypeName { get; init; } = typeof(DefaultSoundAgentHelper).FullName!;

    /// <summary>Music needs more than one agent because a tune fades in while those before it fade out.</summary>
    public SoundGroup[] SoundGroups { get; init; } =
        [new("Music", 4), new("Sound", 24), new("UISound", 12), new("NormalBallSound", 12)];

    public int SoundGroupCount => Module.SoundGroupCount;

    public bool HasSoundGroup(string name) => Module.HasSoundGroup(name);

    public ISoundGroup? GetSoundGroup(string name) => Module.GetSoundGroup(name);

    public ISoundGroup[] GetAllSoundGroups() => Module.GetAllSoundGroups();

    /// <summary>
    /// The other options take the record's defaults: not muted, volume 1, and open to replacement
    /// by a sound of the same priority.
    /// </summary>
    public bool AddSoundGroup(string name, int agentHelperCount) => AddSoundGroup(new SoundGroup(name, agentHelperCount));

    /// <returns>False if the name is taken.</returns>
    public bool AddSoundGroup(SoundGroup group)
    {
        // Checked before anything is made, so a taken name leaves neither a second node nor extra
        // agents.
        if (HasSoundGroup(group.Name))
        {
            Log.Warning("Already have soundGroup {0}", group.Name);
            return false;
        }

        // The group goes in first because the agents below are handed to the module by group name.
        Module.AddSoundGroup(group.Name, group.AvoidBeingReplacedBySamePriority, group.Mute, group.Volume);
        var groupNode = instanceRoot.Add(new Node($"Sound Group - {group.Name}"));
        for (var i = 0; i < group.AgentHelperCount; i++)
        {
            // One helper is made for each agent, on its own node. The group "Music" with 4 agents
            // gets the nodes "Sound Agent Helper - Music - 0" to "Sound Agent Helper - Music - 3".
            var helper = Helper.Attach<ISoundAgentHelper>(
                SoundAgentHelperTypeName, "sound agent helper", groupNode, $"Sound Agent Helper - {group.Name} - {i}");
            Module.AddSoundAgentHelper(group.Name, helper);
        }
        return true;
    }

    public int[] GetAllLoadingSoundSerialIds() => Module.GetAllLoadingSoundSerialIds();

    public bool IsLoadingSound(int serialId) => Module.IsLoadingSound(serialId);

    /// <inheritdoc cref="ISoundManager.PlaySound"/>
    public int PlaySound(string assetName, string groupName, PlaySoundParams? parameters = null) =>
        Module.PlaySound(assetName, groupName, parameters);

    public bool StopSound(int serialId, float fadeOutSeconds = 0) => Module.StopSound(serialId, fadeOutSeconds);

    public void StopAllLoadedSounds() => Module.StopAllLoadedSound();

    public void StopAllLoadingSounds() => Module.StopAllLoadingSounds();

    public void PauseSound(int serialId, float fadeOutSeconds = 0) => Module.PauseSound(serialId, fadeOutSeconds);

    public void ResumeSound(int serialId, float fadeInSeconds = 0) => Module.ResumeSound(serialId, fadeInSeconds);

    /// <returns>Whether there is such a group.</returns>
    public bool MuteSoundGroup(string name, bool mute)
    {
        var group = GetSoundGroup(name);
        // Does nothing when the group is null, so an unknown name only shows in the result.
        group?.Mute = mute;
        return group != null;
    }

    public void ForbidSound(string assetName, bool forbid) => Module.ForbidSound(assetName, forbid);

    protected override void OnAttached()
    {
        Module.PlaySoundFailure += LogFailure;
        Module.SetSoundHelper(Helper.Create<ISoundHelper>(SoundHelperTypeName, "sound helper"));
        // Must exist before the loop, since AddSoundGroup hangs each group's node on it.
        instanceRoot = Node.Add(new Node("Sound Instances"));
        foreach (var group in SoundGroups)
        {
            // A name listed twice keeps its first entry; the second is logged and skipped, and the
            // loop goes on with the rest.
            if (!AddSoundGroup(group))
                Log.Warning("Add sound group '{0}' failure.", group.Name);
        }
    }

    /// <summary>
    /// Undoes the subscription made in OnAttached, so the module holds no handler from a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroyed() => Module.PlaySoundFailure -= LogFailure;

    static void LogFailure(object? sender, PlaySoundFailureEventArgs e) =>
        Log.Error("Play sound {0} fail - {1}", e.SoundAssetName, e.ErrorMessage);
}
