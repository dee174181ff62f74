namespace Zephan.Engine;

/// <summary>What the audio device hears of a voice. The main thread steers it and the device's thread reads it.</summary>
sealed class Channel(Task<Samples> synthesis, float startSeconds)
{
    // The share of the way to a new volume that each sample goes: a jump would click.
    const float Smoothing = 1 / (0.004f * Mixer.SampleRate);
    const float Inaudible = 1e-4f;

    double position = startSeconds * Mixer.SampleRate;
    // Readers of channels that are done, for those that start: they hold a block or two of what they read. A burst of
    // many sounds at once leaves no more of them behind than this.
    const int MostSpare = 16;
    static readonly Stack<Samples.Reader> Spare = [];

    Samples.Reader? reader;
    Vector2 gain, wantedGain;
    float speed;
    bool loops, isSteered, isFading;

    public void Follow(Voice voice)
    {
        var pan = Math.Clamp(voice.Pan, -1, 1);
        var balance = Vector2.Min(Vector2.One, new Vector2(1 - pan, 1 + pan));
        (wantedGain, speed, loops) = (balance * (voice.Mute ? 0 : Math.Clamp(voice.Volume, 0, 1)), voice.Pitch, voice.Loop);
        if (!isSteered)
        {
            // From its very start a sound needs no ramp, which would only blunt its attack.
            (gain, isSteered) = (position == 0 ? wantedGain : default, true);
        }
    }

    public void FadeOut() => (wantedGain, isFading) = (default, true);

    /// <summary>False once there is nothing more to add.</summary>
    public bool AddTo(Span<Vector2> output)
    {
        if (!isSteered || !synthesis.IsCompletedSuccessfully)
        {
            return !isFading && !synthesis.IsFaulted;
        }

        var samples = synthesis.Result;
        reader ??= Rent();
        foreach (ref var sum in output)
        {
            if (position >= samples.Length)
            {
                if (!loops)
                {
                    return Done();
                }

                position %= samples.Length;
            }

            var index = (int)position;
            gain += (wantedGain - gain) * Smoothing;
            sum += gain * Vector2.Lerp(reader.Read(samples, index), reader.Read(samples, (index + 1) % samples.Length), (float)(position - index));
            position += speed;
        }

        if (isFading && gain.X + gain.Y <= Inaudible)
        {
            return Done();
        }

        return true;
    }

    static Samples.Reader Rent()
    {
        lock (Spare)
            return Spare.TryPop(out var reader) ? reader : new Samples.Reader();
    }

    bool Done()
    {
        if (reader is not null)
        {
            lock (Spare)
            {
                if (Spare.Count < MostSpare)
                    Spare.Push(reader);
            }
        }

        reader = null;
        return false;
    }
}
