namespace Zephan.Engine;

/// <summary>What the audio device hears of a voice. The main thread steers it and the device's thread reads it.</summary>
sealed class Channel(Task<Samples> synthesis, float startSeconds)
{
    // The share of the way to a new volume that each sample goes: a jump would click.
    const float Smoothing = 1 / (0.004f * Mixer.SampleRate);
    const float Inaudible = 1e-4f;

    double position = startSeconds * Mixer.SampleRate;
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
        foreach (ref var sum in output)
        {
            if (position >= samples.Length)
            {
                if (!loops)
                {
                    return false;
                }

                position %= samples.Length;
            }

            var index = (int)position;
            gain += (wantedGain - gain) * Smoothing;
            sum += gain * Vector2.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            position += speed;
        }

        return !isFading || gain.X + gain.Y > Inaudible;
    }
}
