using System.Runtime.InteropServices;

namespace Zephan.Engine;

/// <summary>
/// Room for a synthesis to work in, outside the collected heap, and given back the moment it is done with. Arrays as long
/// as a tune or a ringing note would lie on the large-object heap, which only a full collection clears, and a game that
/// allocates nothing from frame to frame may not run one for a long time: tens of megabytes of them stayed.
/// </summary>
sealed unsafe class Scratch<T> : IDisposable where T : unmanaged
{
    T* start;

    /// <summary>That many zeroes.</summary>
    public Scratch(int length)
    {
        Length = length;
        start = (T*)NativeMemory.AllocZeroed((nuint)length, (nuint)sizeof(T));
    }

    public int Length { get; }

    public Span<T> Span => start is null ? throw new ObjectDisposedException(nameof(Scratch<>)) : new(start, Length);

    public void Dispose()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
