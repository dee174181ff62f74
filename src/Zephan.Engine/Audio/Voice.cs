namespace Zephan.Engine;

/// <summary>
/// Plays one clip at a time. It keeps time by the frames and not by the audio device, so that a game goes the same way
/// whether or not anybody hears it.
/// </summary>
public sealed class Voice
{
    Channel? channel;
    bool isPaused;

    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => Elapsed;
        set
        {
            Elapsed = Math.Max(value, 0);
            if (IsPlaying)
            {
                Play();
            }
        }
    }

    public float Volume { get; set; } = 1;

    /// <summary>The speed: 2 is an octave up.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, 0, 8); } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    float Elapsed { get; set; }

    /// <summary>Plays from <see cref="Time"/>.</summary>
    public void Play()
    {
        Silence();
        if (Clip is not null)
        {
            (IsPlaying, isPaused) = (true, false);
            Mixer.Add(this);
        }
    }

    public void Stop()
    {
        Silence();
        (isPaused, Elapsed) = (false, 0);
    }

    public void Pause()
    {
        isPaused |= IsPlaying;
        Silence();
    }

    public void Resume()
    {
        if (isPaused)
        {
            Play();
        }
    }

    internal void Advance(float seconds)
    {
        channel ??= Mixer.Open(Clip!, Elapsed);
        channel?.Follow(this);
        Elapsed += seconds * Pitch;
        if (Elapsed < Clip!.Length)
        {
            return;
        }

        if (Loop)
        {
            Elapsed %= Clip.Length;
            return;
        }

        // The device is a little behind the frames: its channel is left to ring out.
        channel = null;
        Stop();
    }

    void Silence()
    {
        channel?.FadeOut();
        (channel, IsPlaying) = (null, false);
    }
}
