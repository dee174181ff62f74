namespace Zephan.Engine;

/// <summary>Echo and reverberation.</summary>
static class Room
{
    public const float ReverbSeconds = 1.2f;

    // What is left of the reverberation after its time, and how much treble each reflection loses.
    const float Remainder = 0.003f, Damping = 0.35f;
    const float Diffusion = 0.6f;

    // In samples, and prime, so that the reflections never fall together.
    static readonly int[] Reflections = [1153, 1277, 1399, 1511, 1613, 1733];
    static readonly int[] Diffusers = [557, 337, 151];

    public static void AddEcho(Span<Vector2> sound, (float Time, float Feedback, float Mix) echo)
    {
        if (echo.Mix <= 0)
        {
            return;
        }

        var line = new Vector2[Synthesiser.Samples(echo.Time)];
        for (var index = 0; index < sound.Length; index++)
        {
            ref var slot = ref line[index % line.Length];
            var delayed = new Vector2(slot.Y, slot.X);
            slot = sound[index] + delayed * echo.Feedback;
            sound[index] += delayed * echo.Mix;
        }
    }

    public static void AddReverb(Vector2[] sound, float share)
    {
        if (share <= 0)
        {
            return;
        }

        var wet = new Vector2[sound.Length];
        for (var index = 0; index < Reflections.Length; index++)
        {
            // Each ear gets its own reflections, which makes the room wide.
            Reflect(sound, wet, Reflections[index], index % 2 == 0 ? Vector2.UnitX : Vector2.UnitY);
        }

        foreach (var length in Diffusers)
        {
            Diffuse(wet, length);
        }

        for (var index = 0; index < sound.Length; index++)
        {
            sound[index] += wet[index] * share / 2;
        }
    }

    static void Reflect(Vector2[] sound, Vector2[] wet, int length, Vector2 ear)
    {
        var feedback = MathF.Pow(Remainder, length / (ReverbSeconds * Mixer.SampleRate));
        var line = new float[length];
        var dull = 0f;
        for (var index = 0; index < sound.Length; index++)
        {
            ref var slot = ref line[index % length];
            wet[index] += ear * slot;
            dull = float.Lerp(slot, dull, Damping);
            slot = (sound[index].X + sound[index].Y) / 2 + dull * feedback;
        }
    }

    static void Diffuse(Vector2[] wet, int length)
    {
        var line = new Vector2[length];
        for (var index = 0; index < wet.Length; index++)
        {
            var delayed = line[index % length];
            var fed = line[index % length] = wet[index] + delayed * Diffusion;
            wet[index] = delayed - fed * Diffusion;
        }
    }
}
