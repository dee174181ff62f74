/*
 * Carries one voice's settings from the reader to the oscillators, the filter and the mixing, and
 * is altered only by copying, with an equality that compares its arrays by reference.
 */
namespace Zephan.Engine;

/// <summary>The settings of a layer or an instrument; docs/content.md says what each means.</summary>
sealed record Patch(Wave Wave)
{
    public float[] Pitch { get; init; } = [440];
    public (float Ratio, float Strength)[] Partials { get; init; } = [(1, 1)];
    public (float Ratio, float Depth) Modulator { get; init; }
    public (float Rate, float Semitones) Vibrato { get; init; }
    public (float Rate, float Depth) Tremolo { get; init; }
    public float Detune { get; init; }
    public float Transpose { get; init; }

    public float Attack { get; init; } = 0.004f;
    public float? Decay { get; init; }
    /// <summary>
    /// Above 0, a note rings for its held time and then Release; at 0 it ends after Attack and the
    /// decay.
    /// </summary>
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.05f;

    public Band Band { get; init; }
    public float[] Cutoff { get; init; } = [];
    public float Resonance { get; init; } = 0.7f;

    public float Gain { get; init; } = 1;
    public float Pan { get; init; }

    public float At { get; init; }
    public float? Length { get; init; }
    public float Step { get; init; } = 0.1f;
    public int Repeat { get; init; } = 1;
    public float? Every { get; init; }
}
