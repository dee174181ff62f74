namespace Zephan.Engine;

/// <summary>One note of a recipe, wherever it is played.</summary>
/// <param name="Tuning">What the patch's pitch is multiplied by.</param>
/// <param name="Held">In seconds.</param>
readonly record struct Note(Patch Patch, float Tuning, float Held)
{
    public float Decay => Math.Max(Patch.Decay ?? Held, 0.001f);

    public float Length => Patch.Sustain > 0 ? Held + Patch.Release : Patch.Attack + Decay;
}
