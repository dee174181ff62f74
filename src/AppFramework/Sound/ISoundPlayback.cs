namespace AppFramework.Sound;

/// <summary>The controls of one sound, which an agent passes on to its helper.</summary>
public interface ISoundPlayback
{
    bool IsPlaying { get; }

    bool IsPaused { get; }

    float Length { get; }

    float Time { get; set; }

    bool Loop { get; set; }

    float Pitch { get; set; }

    float PanStereo { get; set; }

    void Play(float fadeInSeconds = 0);

    void Stop(float fadeOutSeconds = 0);

    void Pause(float fadeOutSeconds = 0);

    void Resume(float fadeInSeconds = 0);

    /// <summary>Lets go of the sound.</summary>
    void Reset();
}
