using System.Collections;
using System.Runtime.InteropServices;

namespace Zephan.Engine;

/// <summary>
/// A synthesised sound as it is kept while it may be heard again: left and right, each in 16 bits, half the room of
/// two floats and as fine as a listener can hear. A tune of a minute takes ten megabytes so, outside the collected
/// heap, where a sound made in place of another is given back at once.
/// </summary>
public sealed unsafe class Samples : IReadOnlyList<Vector2>
{
    const float Full = short.MaxValue;

    short* pairs;

    /// <summary>
    /// Keeps the sound at the start of <paramref name="room"/>, whose samples lie within -1 and 1, in the room itself:
    /// each pair of floats becomes a pair of shorts in the first half of where it was, and the rest is given back, so
    /// that a tune is never held both ways at once.
    /// </summary>
    internal Samples(Scratch<Vector2> room, int length)
    {
        var sound = room.Span[..length];
        var quantised = (short*)room.Surrender();
        for (var index = 0; index < length; index++)
        {
            // The shorts of a sample end before the floats of the next one begin, which are read before they are written over.
            var sample = sound[index];
            quantised[2 * index] = Quantise(sample.X);
            quantised[(2 * index) + 1] = Quantise(sample.Y);
        }

        pairs = (short*)NativeMemory.Realloc(quantised, (nuint)Math.Max(length, 1) * 2 * sizeof(short));
        Length = length;
    }

    ~Samples() => NativeMemory.Free(pairs);

    public int Length { get; }

    int IReadOnlyCollection<Vector2>.Count => Length;

    public Vector2 this[int index] => (uint)index < (uint)Length
        ? new Vector2(pairs[2 * index], pairs[(2 * index) + 1]) / Full
        : throw new ArgumentOutOfRangeException(nameof(index));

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
