using System.Collections;

namespace Zephan.Engine;

/// <summary>
/// A synthesised sound as it is kept while it may be heard again: left and right, each in 16 bits, half the room of
/// two floats and as fine as a listener can hear. A tune of a minute takes ten megabytes so.
/// </summary>
public sealed class Samples : IReadOnlyList<Vector2>
{
    const float Full = short.MaxValue;

    readonly short[] pairs;

    /// <summary>Keeps a sound whose samples lie within -1 and 1.</summary>
    public Samples(ReadOnlySpan<Vector2> sound)
    {
        pairs = new short[sound.Length * 2];
        for (var index = 0; index < sound.Length; index++)
        {
            pairs[2 * index] = Quantise(sound[index].X);
            pairs[(2 * index) + 1] = Quantise(sound[index].Y);
        }
    }

    public int Length => pairs.Length / 2;

    int IReadOnlyCollection<Vector2>.Count => Length;

    public Vector2 this[int index] => new Vector2(pairs[2 * index], pairs[(2 * index) + 1]) / Full;

    public Vector2[] Slice(int start, int length)
    {
        var slice = new Vector2[length];
        for (var index = 0; index < length; index++)
            slice[index] = this[start + index];
        return slice;
    }

    public IEnumerator<Vector2> GetEnumerator()
    {
        for (var index = 0; index < Length; index++)
            yield return this[index];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static short Quantise(float value) => (short)MathF.Round(Math.Clamp(value, -1, 1) * Full);
}
