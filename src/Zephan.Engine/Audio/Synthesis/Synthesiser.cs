namespace Zephan.Engine;

/// <summary>Turns a recipe into left and right samples.</summary>
static class Synthesiser
{
    public static int Samples(float seconds) => Math.Max(1, (int)(seconds * Mixer.SampleRate));

    public static Samples Render(Recipe recipe)
    {
        var sound = new Vector2[Samples(Math.Max(recipe.RingingLength, recipe.Length))];

        // A tune plays few different notes many times; noise alone must differ each time, or it would ring.
        var rendered = new Dictionary<Note, float[]>();
        var noise = new Dice(recipe.Notes.Count);
        foreach (var (at, note, strength) in recipe.Notes)
        {
            if (note.Patch.Wave == Wave.Noise || !rendered.TryGetValue(note, out var samples))
            {
                rendered[note] = samples = Oscillators.Render(note, noise);
            }

            var (right, left) = MathF.SinCos((note.Patch.Pan + 1) * MathF.PI / 4);
            Add(samples, new Vector2(left, right) * note.Patch.Gain * strength, sound.AsSpan((int)(at * Mixer.SampleRate)));
        }

        Room.AddEcho(sound, recipe.Echo);
        Room.AddReverb(sound, recipe.Reverb);
        var heard = recipe.Loop is { } loop ? Fold(sound, Samples(loop)) : FadeEnd(sound);
        Normalise(heard, recipe.Volume);
        return new Samples(heard);
    }

    static void Add(float[] samples, Vector2 gain, Span<Vector2> sound)
    {
        for (var index = Math.Min(samples.Length, sound.Length) - 1; index >= 0; index--)
        {
            sound[index] += gain * samples[index];
        }
    }

    static Span<Vector2> Fold(Vector2[] sound, int length)
    {
        for (var index = length; index < sound.Length; index++)
        {
            sound[index % length] += sound[index];
        }

        return sound.AsSpan(0, length);
    }

    static Span<Vector2> FadeEnd(Vector2[] sound)
    {
        var length = Math.Min(Samples(0.005f), sound.Length);
        for (var left = 0; left < length; left++)
        {
            sound[^(left + 1)] *= left / (float)length;
        }

        return sound;
    }

    static void Normalise(Span<Vector2> sound, float volume)
    {
        var peak = new Vector2(1e-6f);
        foreach (var sample in sound)
        {
            peak = Vector2.Max(peak, Vector2.Abs(sample));
        }

        var gain = volume / Math.Max(peak.X, peak.Y);
        foreach (ref var sample in sound)
        {
            sample *= gain;
        }
    }
}
