namespace Zephan.Engine;

/// <summary>Turns a recipe into left and right samples.</summary>
static class Synthesiser
{
    public static int Samples(float seconds) => Math.Max(1, (int)(seconds * Mixer.SampleRate));

    public static Samples Render(Recipe recipe)
    {
        using var room = new Scratch<Vector2>(Samples(Math.Max(recipe.RingingLength, recipe.Length)));
        var sound = room.Span;
        AddNotes(recipe, sound);
        Room.AddEcho(sound, recipe.Echo);
        Room.AddReverb(sound, recipe.Reverb);
        var heard = recipe.Loop is { } loop ? Fold(sound, Samples(loop)) : FadeEnd(sound);
        Normalise(heard, recipe.Volume);
        return new Samples(heard);
    }

    /// <summary>
    /// A tune plays few different notes many times, so each is made once and kept until its last time; noise alone must
    /// differ each time, or it would ring.
    /// </summary>
    static void AddNotes(Recipe recipe, Span<Vector2> sound)
    {
        var lastTime = new Dictionary<Note, int>();
        for (var index = 0; index < recipe.Notes.Count; index++)
        {
            lastTime[recipe.Notes[index].Note] = index;
        }

        var rendered = new Dictionary<Note, Scratch<float>>();
        var noise = new Dice(recipe.Notes.Count);
        try
        {
            for (var index = 0; index < recipe.Notes.Count; index++)
            {
                var (at, note, strength) = recipe.Notes[index];
                if (note.Patch.Wave == Wave.Noise || !rendered.TryGetValue(note, out var samples))
                {
                    rendered.Remove(note, out var before);
                    before?.Dispose();
                    rendered[note] = samples = Oscillators.Render(note, noise);
                }

                var (right, left) = MathF.SinCos((note.Patch.Pan + 1) * MathF.PI / 4);
                Add(samples.Span, new Vector2(left, right) * note.Patch.Gain * strength, sound[(int)(at * Mixer.SampleRate)..]);
                if (lastTime[note] == index && rendered.Remove(note))
                {
                    samples.Dispose();
                }
            }
        }
        finally
        {
            foreach (var samples in rendered.Values)
            {
                samples.Dispose();
            }
        }
    }

    static void Add(ReadOnlySpan<float> samples, Vector2 gain, Span<Vector2> sound)
    {
        for (var index = Math.Min(samples.Length, sound.Length) - 1; index >= 0; index--)
        {
            sound[index] += gain * samples[index];
        }
    }

    static Span<Vector2> Fold(Span<Vector2> sound, int length)
    {
        for (var index = length; index < sound.Length; index++)
        {
            sound[index % length] += sound[index];
        }

        return sound[..length];
    }

    static Span<Vector2> FadeEnd(Span<Vector2> sound)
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
