/*
 * Drives one voice for a sound agent, with fades from the base class. Play, Stop, Pause and Resume
 * set a fade going, and Stop and Pause leave the voice running until it ends. Each frame advances
 * the fade and then looks for a finished clip; the late frame writes the resulting volume to the
 * voice.
 */
using AppFramework.Sound;

namespace AppFramework.Runtime;

/// <summary>Plays an agent's sounds on one voice of the mixer.</summary>
public sealed class DefaultSoundAgentHelper : SoundAgentHelperBase, ISoundAgentHelper
{
    readonly Voice voice = new();

    public event Action? ResetSoundAgent;

    public bool IsPlaying => voice.IsPlaying;

    public bool IsPaused { get; private set; }

    public float Length => voice.Clip?.Length ?? 0;

    public float Time { get => voice.Time; set => voice.Time = value; }

    public bool Mute { get => voice.Mute; set => voice.Mute = value; }

    public bool Loop { get => voice.Loop; set => voice.Loop = value; }

    public float Pitch { get => voice.Pitch; set => voice.Pitch = value; }

    public float PanStereo { get => voice.Pan; set => voice.Pan = value; }

    public float Volume { get; set; } = 1;

    /// <summary>With the fade.</summary>
    public float AudibleVolume => Volume * FadeLevel;

    /// <summary>
    /// An object of another type becomes null, which empties the voice and gives false.
    /// </summary>
    public bool SetSoundAsset(object soundAsset) => (voice.Clip = soundAsset as SoundClip) != null;

    public void Play(float fadeInSeconds)
    {
        IsPaused = false;
        voice.Play();
        // Starts the fade from silence, and drops the pending action of an earlier Stop or Pause,
        // which would otherwise cut off the new sound.
        FadeTo(0, seconds: 0);
        FadeTo(1, fadeInSeconds);
    }

    public void Stop(float fadeOutSeconds)
    {
        IsPaused = false;
        FadeTo(0, IsPlaying ? fadeOutSeconds : 0, voice.Stop);
    }

    public void Pause(float fadeOutSeconds) => FadeTo(0, fadeOutSeconds, () =>
    {
        // Checked when the fade ends, so a clip that ran out meanwhile is not marked as paused.
        IsPaused |= IsPlaying;
        voice.Pause();
    });

    public void Resume(float fadeInSeconds)
    {
        IsPaused = false;
        voice.Resume();
        FadeTo(1, fadeInSeconds);
    }

    public void Reset()
    {
        (voice.Clip, IsPaused) = (null, false);
        FadeTo(1, seconds: 0);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Holds on every frame until the clip is cleared, as Reset does, or plays again.
        if (voice.Clip != null && !IsPlaying && !IsPaused)
            ResetSoundAgent?.Invoke();
    }

    // The mixer reads its voices after the frame.
    protected override void OnLateFrame() => voice.Volume = AudibleVolume;

    protected override void OnDestroyed() => voice.Stop();
}
