/*
 * Owns at most one sound asset on behalf of one helper, and passes the playback controls straight
 * on to that helper. Play takes an asset over, and Reset gives it back to the loader, both before
 * the next sound and when the helper raises ResetSoundAgent. Mute and volume reach the helper
 * through Refresh, which the setters here and in the group call.
 */
namespace AppFramework.Sound;

sealed partial class SoundManager
{
    /// <summary>Holds a sound while its helper plays it, and combines its mute and volume with those of the group.</summary>
    sealed class SoundAgent : ISoundAgent
    {
        readonly ISoundHelper loader;
        object? asset;

        public SoundAgent(ISoundGroup group, ISoundHelper loader, ISoundAgentHelper helper)
        {
            (SoundGroup, this.loader, Helper) = (group, loader, helper);
            helper.ResetSoundAgent += Reset;
            Reset();
        }

        public ISoundGroup SoundGroup { get; }

        public ISoundAgentHelper Helper { get; }

        /// <summary>
        /// Reset leaves this alone, so a sound that has ended is still found by its id until the
        /// agent takes another. It is 0 before the first sound.
        /// </summary>
        public int SerialId { get; private set; }

        public int Priority { get; set; }

        public bool MuteInSoundGroup
        {
            get;
            set
            {
                field = value;
                Refresh();
            }
        }

        public float VolumeInSoundGroup
        {
            get;
            set
            {
                field = value;
                Refresh();
            }
        }

        public bool Mute => SoundGroup.Mute || MuteInSoundGroup;

        /// <summary>
        /// A group at 0.5 and a sound at 0.8 make 0.4.
        /// </summary>
        public float Volume => SoundGroup.Volume * VolumeInSoundGroup;

        public bool IsPlaying => Helper.IsPlaying;

        public bool IsPaused => Helper.IsPaused;

        public float Length => Helper.Length;

        public float Time { get => Helper.Time; set => Helper.Time = value; }

        public bool Loop { get => Helper.Loop; set => Helper.Loop = value; }

        public float Pitch { get => Helper.Pitch; set => Helper.Pitch = value; }

        public float PanStereo { get => Helper.PanStereo; set => Helper.PanStereo = value; }

        public void Play(float fadeInSeconds) => Helper.Play(fadeInSeconds);

        public void Stop(float fadeOutSeconds) => Helper.Stop(fadeOutSeconds);

        public void Pause(float fadeOutSeconds) => Helper.Pause(fadeOutSeconds);

        public void Resume(float fadeInSeconds) => Helper.Resume(fadeInSeconds);

        public void Reset()
        {
            if (asset != null)
                loader.ReleaseSoundAsset(asset);
            asset = null;
            Helper.Reset();
            Apply(PlaySoundParams.Defaults);
        }

        public bool Play(int serialId, object soundAsset, PlaySoundParams parameters)
        {
            // Releases the previous asset, whose only reference here is about to be overwritten.
            Reset();
            // On refusal the asset has not been stored, so it stays the caller's to release.
            if (!Helper.SetSoundAsset(soundAsset))
                return false;

            (SerialId, asset) = (serialId, soundAsset);
            // Needs the asset in place, and comes before Play so that the sound starts at its own
            // time and volume.
            Apply(parameters);
            Play(parameters.FadeInSeconds);
            return true;
        }

        public void Refresh() => (Helper.Mute, Helper.Volume) = (Mute, Volume);

        void Apply(PlaySoundParams parameters)
        {
            (Time, Loop, Priority) = (parameters.Time, parameters.Loop, parameters.Priority);
            (MuteInSoundGroup, VolumeInSoundGroup) = (parameters.MuteInSoundGroup, parameters.VolumeInSoundGroup);
            (Pitch, PanStereo) = (parameters.Pitch, parameters.PanStereo);
        }
    }
}
