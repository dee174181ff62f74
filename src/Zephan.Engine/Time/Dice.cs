namespace Zephan.Engine;

/// <summary>A stream of random numbers that is the same on every machine for the same seed.</summary>
public sealed class Dice(long seed)
{
    ulong state = (ulong)seed;

    /// <summary>For everything that can change the course of a game.</summary>
    public static Dice Rules { get; private set; } = new(0);

    /// <summary>For particles, idle clips and sounds, so that a change of art never changes a game.</summary>
    public static Dice Ornament { get; private set; } = new(~0);

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Value => (Next() >> 40) / (float)(1 << 24);

    public static void Seed(long seed) => (Rules, Ornament) = (new Dice(seed), new Dice(~seed));

    /// <summary>From <paramref name="min"/> up to, but never, <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InUnitDisc()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    /// <summary>A dice that rolls what this one would after so many rolls, without rolling them.</summary>
    internal Dice After(long rolls) => new(unchecked((long)(state + ((ulong)rolls * Gamma))));

    // SplitMix64.
    const ulong Gamma = 0x9E3779B97F4A7C15;

    ulong Next()
    {
        var mixed = state += Gamma;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
