namespace Zephan.CloudSide;

/// <summary>
/// The residents' chances: a stream drawn from the world's seed and what it is for, so that one seed and one span give
/// one world, whatever else runs beside it.
/// </summary>
public sealed class WorldDice(long seed, long salt)
{
    const string IdLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    ulong state = Mix((ulong)seed ^ Mix((ulong)salt + 0x9E3779B97F4A7C15UL));

    /// <summary>A whole number from 0 up to, not including, <paramref name="count"/>.</summary>
    public int Below(int count) => (int)(Next() % (ulong)Math.Max(count, 1));

    /// <summary>A fraction from 0 up to 1.</summary>
    public double Fraction() => (Next() >> 11) * (1.0 / (1UL << 53));

    public bool Chance(double chance) => Fraction() < chance;

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    /// <summary>A document id of the store's kind.</summary>
    public string Id(int length = 20) => string.Create(length, this, (letters, dice) =>
    {
        for (var index = 0; index < letters.Length; index++)
            letters[index] = IdLetters[dice.Below(IdLetters.Length)];
    });

    /// <summary>A team id: a random GUID in its lower-case hyphenated text.</summary>
    public string Guid()
    {
        Span<byte> bytes = stackalloc byte[16];
        BitConverter.TryWriteBytes(bytes, Next());
        BitConverter.TryWriteBytes(bytes[8..], Next());
        bytes[7] = (byte)(bytes[7] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new System.Guid(bytes).ToString("D");
    }

    ulong Next() => Mix(state += 0x9E3779B97F4A7C15UL);

    static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return value ^ (value >> 31);
    }
}
