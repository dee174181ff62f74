/*
 * Keeps the agents of one named group and picks the one that plays a loaded sound: a free agent if
 * there is one, otherwise one whose sound may be replaced. The group's mute and volume are pushed
 * to the agents whenever they change.
 */
namespace AppFramework.Sound;

sealed partial class SoundManager
{
    /// <summary>Chooses which of its agents plays a sound.</summary>
    sealed class SoundGroup(string name) : ISoundGroup
    {
        public string Name => name;

        public List<SoundAgent> Agents { get; } = [];

        public int SoundAgentCount => Agents.Count;

        public bool AvoidBeingReplacedBySamePriority { get; set; }

        public bool Mute
        {
            get;
            set
            {
                // Stored before the refresh, because the agents read it back through their group.
                field = value;
                Agents.ForEach(agent => agent.Refresh());
            }
        }

        public float Volume
        {
            get;
            set
            {
                field = value;
                Agents.ForEach(agent => agent.Refresh());
            }
        }

        public bool HasAvailableSoundAgent => FreeAgent != null;

        /// <summary>
        /// A paused sound still holds its agent.
        /// </summary>
        SoundAgent? FreeAgent => Agents.Find(agent => !agent.IsPlaying && !agent.IsPaused);

        public void StopAllLoadedSounds(float fadeOutSeconds) => Agents.ForEach(agent => agent.Stop(fadeOutSeconds));

        public SoundAgent? PlaySound(int serialId, object asset, PlaySoundParams parameters)
        {
            // The agent that was free when loading began may be taken by now. With agents at
            // priorities 3, 3 and 5 all busy, a sound of priority 4 replaces the older of the two
            // 3s.
            if ((FreeAgent ?? AgentToReplace(parameters.Priority)) is not { } agent)
                Log.Warning("Sound Ignored Due To Low Priority");
            else if (agent.Play(serialId, asset, parameters))
                return agent;
            else
                Log.Warning("Set SoundAsset Failure");
            return null;
        }

        // The least important sound gives way, and of those the oldest.
        SoundAgent? AgentToReplace(int priority) => Agents
            .Where(agent => agent.Priority < priority || (agent.Priority == priority && !AvoidBeingReplacedBySamePriority))
            .MinBy(agent => (agent.Priority, agent.SerialId));
    }
}
