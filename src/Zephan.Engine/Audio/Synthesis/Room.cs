namespace Zephan.Engine;

/// <summary>
/// Echo and reverberation. Each sample goes through them in turn as it comes, so that a sound can be given a stretch at a
/// time, and the reverberation of a long tune needs no second sound as long as itself.
/// </summary>
sealed class Room
{
    public const float ReverbSeconds = 1.2f;

    // What is left of the reverberation after its time, and how much treble each reflection loses.
    const float Remainder = 0.003f, Damping = 0.35f;
    const float Diffusion = 0.6f;

    // In samples, and prime, so that the reflections never fall together.
    static readonly int[] Reflections = [1153, 1277, 1399, 1511, 1613, 1733];
    static readonly int[] Diffusers = [557, 337, 151];

    readonly (float Time, float Feedback, float Mix) echo;
    readonly Vector2[] echoLine;
    readonly float share;
    readonly Reflection[] reflections;
    readonly Vector2[][] diffusers;

    public Room((float Time, float Feedback, float Mix) echo, float reverb)
    {
        (this.echo, share) = (echo, reverb);
        echoLine = echo.Mix > 0 ? new Vector2[Synthesiser.Samples(echo.Time)] : [];
        reflections = reverb > 0 ? [.. Reflections.Select(length => new Reflection(length))] : [];
        diffusers = reverb > 0 ? [.. Diffusers.Select(length => new Vector2[length])] : [];
    }

    /// <summary>Adds the room to the next stretch of the sound, which starts that many samples in.</summary>
    public void Add(Span<Vector2> sound, int start)
    {
        AddEcho(sound, start);
        AddReverb(sound, start);
    }

    void AddEcho(Span<Vector2> sound, int start)
    {
        if (echo.Mix <= 0)
        {
            return;
        }

        for (var index = 0; index < sound.Length; index++)
        {
            ref var slot = ref echoLine[(start + index) % echoLine.Length];
            var delayed = new Vector2(slot.Y, slot.X);
            slot = sound[index] + delayed * echo.Feedback;
            sound[index] += delayed * echo.Mix;
        }
    }

    void AddReverb(Span<Vector2> sound, int start)
    {
        if (share <= 0)
        {
            return;
        }

        for (var index = 0; index < sound.Length; index++)
        {
            var at = start + index;
            var dry = (sound[index].X + sound[index].Y) / 2;
            var wet = Vector2.Zero;
            for (var reflection = 0; reflection < reflections.Length; reflection++)
            {
                // Each ear gets its own reflections, which makes the room wide.
                wet += (reflection % 2 == 0 ? Vector2.UnitX : Vector2.UnitY) * reflections[reflection].Pass(dry, at);
            }

            foreach (var line in diffusers)
            {
                ref var delayed = ref line[at % line.Length];
                var (before, fed) = (delayed, wet + (delayed * Diffusion));
                delayed = fed;
                wet = before - (fed * Diffusion);
            }

            sound[index] += wet * share / 2;
        }
    }

    /// <summary>A delay line that feeds back into itself, losing a little treble each time round.</summary>
    sealed class Reflection(int length)
    {
        readonly float[] line = new float[length];
        readonly float feedback = MathF.Pow(Remainder, length / (ReverbSeconds * Mixer.SampleRate));
        float dull;

        /// <summary>What the line gives back at this sample, as it takes in the next.</summary>
        public float Pass(float dry, int index)
        {
            ref var slot = ref line[index % line.Length];
            var heard = slot;
            dull = float.Lerp(slot, dull, Damping);
            slot = dry + (dull * feedback);
            return heard;
        }
    }
}
