namespace Zephan.Tools;

/// <summary>Draws that depend on a level and a name alone, and on nothing drawn before them.</summary>
static class Lot
{
    /// <summary>A seed of its own for each level and purpose.</summary>
    public static long Seed(int number, string name)
    {
        // FNV-1a, which, unlike the runtime's string hash, is the same in every process.
        var hash = 14695981039346656037UL ^ (ulong)number;
        foreach (var letter in name)
            hash = (hash ^ letter) * 1099511628211UL;
        return (long)hash;
    }

    /// <summary>From 0 up to, but never, 1.</summary>
    public static float Draw(int number, string name) => new Dice(Seed(number, name)).Value;
}
