namespace Zephan.Engine;

/// <summary>Keeps the playing voices in time, and adds them up for the audio device.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    const float Ceiling = 0.95f;
    const float Recovery = 1 / (0.15f * SampleRate);

    static readonly List<Voice> voices = [];
    static readonly List<Channel> channels = [];
    static float limiter = 1;

    /// <summary>Whether something calls <see cref="Mix"/>. While nothing does, no sound is synthesised.</summary>
    public static bool IsHeard { get; set; }

    /// <summary>Told of every clip that begins to play.</summary>
    public static event Action<SoundClip>? Played;

    /// <summary>The host calls it after each frame, with real seconds.</summary>
    public static void Advance(float seconds)
    {
        for (var index = voices.Count - 1; index >= 0; index--)
        {
            if (voices[index].IsPlaying)
            {
                voices[index].Advance(seconds);
            }
            else
            {
                voices.RemoveAt(index);
            }
        }
    }

    /// <summary>
    /// Stops every voice, as when the game that plays them ends: a tune left looping would go on being heard, and keep
    /// its samples, in the game that the same process starts next.
    /// </summary>
    public static void StopAll()
    {
        foreach (var voice in voices)
        {
            voice.Stop();
        }

        voices.Clear();
    }

    /// <summary>Fills <paramref name="output"/> with left and right samples, on any thread.</summary>
    public static void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (channels)
        {
            for (var index = channels.Count - 1; index >= 0; index--)
            {
                if (!channels[index].AddTo(output))
                {
                    channels.RemoveAt(index);
                }
            }
        }

        Limit(output);
    }

    internal static void Add(Voice voice)
    {
        if (!voices.Contains(voice))
        {
            voices.Add(voice);
        }

        Played?.Invoke(voice.Clip!);
    }

    internal static Channel? Open(SoundClip clip, float startSeconds)
    {
        if (!IsHeard)
        {
            return null;
        }

        var channel = new Channel(clip.Synthesise(), startSeconds);
        lock (channels)
        {
            channels.Add(channel);
        }

        return channel;
    }

    // Many sounds at once turn the whole mix down for a moment instead of clipping.
    static void Limit(Span<Vector2> output)
    {
        foreach (ref var sample in output)
        {
            var peak = Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y));
            limiter = Math.Min(limiter + (1 - limiter) * Recovery, Ceiling / Math.Max(peak, Ceiling));
            sample *= limiter;
        }
    }
}
