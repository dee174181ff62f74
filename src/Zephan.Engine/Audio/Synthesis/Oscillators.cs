namespace Zephan.Engine;

/// <summary>Makes the samples of one note: its partials, each under an envelope, through the filter.</summary>
static class Oscillators
{
    // Pitch, level and cut-off move slowly, so they are worked out once for a block of samples.
    const int Block = 16;
    const float SampleSeconds = 1f / Mixer.SampleRate;
    const float HighestHertz = 18000;

    // A decay ends at e to the minus this, and is shifted down so that it ends at nothing.
    const float DecayDepth = 5;

    /// <summary>The note's samples, in room that the caller gives back.</summary>
    public static Scratch<float> Render(Note note, Dice noise)
    {
        var rendered = new Scratch<float>(Synthesiser.Samples(note.Length));
        var samples = rendered.Span;
        var spread = Spread(note);
        foreach (var (ratio, strength) in note.Patch.Partials)
        {
            if (spread == 1)
            {
                AddPartial(samples, note, ratio, strength, noise);
                continue;
            }

            AddPartial(samples, note, ratio * spread, strength * 0.6f, noise);
            AddPartial(samples, note, ratio / spread, strength * 0.4f, noise);
        }

        if (note.Patch.Band != Band.All)
        {
            Filter(samples, note);
        }

        return rendered;
    }

    /// <summary>How many times <see cref="Render"/> rolls the dice for the note.</summary>
    public static long Rolls(Note note) => note.Patch.Wave != Wave.Noise
        ? 0
        : (long)Synthesiser.Samples(note.Length) * note.Patch.Partials.Length * (Spread(note) == 1 ? 1 : 2);

    // A detuned partial is two, either side of its pitch.
    static float Spread(Note note) => MathF.Pow(2, note.Patch.Detune / 2400);

    static void AddPartial(Span<float> samples, Note note, float ratio, float strength, Dice noise)
    {
        var patch = note.Patch;
        var haste = MathF.Sqrt(Math.Max(ratio, 1));
        float phase = 0, modulatorPhase = 0, level = 0;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var time = (start + Block) * SampleSeconds;
            var vibrato = MathF.Sin(MathF.Tau * patch.Vibrato.Rate * time) * patch.Vibrato.Semitones;
            var hertz = Sweep(patch.Pitch, time / note.Held) * note.Tuning * ratio * MathF.Pow(2, vibrato / 12);
            var envelope = hertz < HighestHertz ? Envelope(note, time, haste) : 0;
            var tremolo = 1 - patch.Tremolo.Depth * (1 - MathF.Cos(MathF.Tau * patch.Tremolo.Rate * time)) / 2;
            var (step, slope) = (hertz * SampleSeconds, (envelope * tremolo * strength - level) / Block);
            var depth = patch.Modulator.Depth * envelope / MathF.Tau;
            foreach (ref var sample in samples.Slice(start, Math.Min(Block, samples.Length - start)))
            {
                var bent = depth == 0 ? phase : Wrap(phase + depth * MathF.Sin(MathF.Tau * modulatorPhase));
                sample += level * Shape(patch.Wave, bent, step, noise);
                (phase, modulatorPhase) = (Wrap(phase + step), Wrap(modulatorPhase + step * patch.Modulator.Ratio));
                level += slope;
            }
        }
    }

    static float Envelope(Note note, float time, float haste)
    {
        var patch = note.Patch;
        var decayed = Math.Clamp((time - patch.Attack) * haste / note.Decay, 0, 1);
        var fall = MathF.Exp(-DecayDepth * decayed) - decayed * MathF.Exp(-DecayDepth);
        var kept = patch.Sustain > 0 ? 1 - Math.Clamp((time - note.Held) / patch.Release, 0, 1) : 1;
        return Math.Min(time / patch.Attack, 1) * float.Lerp(patch.Sustain, 1, fall) * kept * kept;
    }

    static float Shape(Wave wave, float phase, float step, Dice noise) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 4 * Math.Abs(Wrap(phase + 0.75f) - 0.5f) - 1,
        Wave.Saw => Saw(phase, step),
        Wave.Square => Saw(Wrap(phase + 0.5f), step) - Saw(phase, step),
        _ => noise.Range(-1f, 1f),
    };

    // The corner is rounded over one sample either side, which takes out most of the aliasing.
    static float Saw(float phase, float step)
    {
        var (after, before) = (Math.Max(0, 1 - phase / step), Math.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }

    // A state-variable filter, which stays stable however fast it is swept.
    static void Filter(Span<float> samples, Note note)
    {
        var damping = 1 / note.Patch.Resonance;
        float bandState = 0, lowState = 0;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var cutoff = Math.Min(Sweep(note.Patch.Cutoff, start * SampleSeconds / note.Held), HighestHertz);
            var gain = MathF.Tan(MathF.PI * cutoff * SampleSeconds);
            var scale = 1 / (1 + gain * (gain + damping));
            foreach (ref var sample in samples.Slice(start, Math.Min(Block, samples.Length - start)))
            {
                var band = scale * (bandState + gain * (sample - lowState));
                var low = lowState + gain * band;
                (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
                sample = note.Patch.Band switch { Band.Low => low, Band.High => sample - damping * band - low, _ => band };
            }
        }
    }

    // Even in pitch, as the ear hears it, and not in hertz.
    static float Sweep(float[] stops, float progress)
    {
        var place = progress * (stops.Length - 1);
        var index = (int)place;
        return index >= stops.Length - 1 ? stops[^1] : stops[index] * MathF.Pow(stops[index + 1] / stops[index], place - index);
    }

    static float Wrap(float phase) => phase - MathF.Floor(phase);
}
