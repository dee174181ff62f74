using System.Runtime.InteropServices;

namespace Zephan.Engine;

/// <summary>
/// Room for a synthesis to work in, outside the collected heap, and given back the moment it is done with. Arrays as long
/// as a tune or a ringing note would lie on the large-object heap, which only a full collection clears, and a game that
/// allocates nothing from frame to frame may not run one for a long time: tens of megabytes of them stayed.
/// </summary>
/// <remarks>
/// On Linux, room of two pages or more is mapped from the system on its own, and unmapped as it is given back. Taken from
/// the C library's allocator, a sound's notes came from the heap of the thread that made it: each sound is made on a
/// thread of its own, which takes the allocator's heaps in turn, and each of those heaps but the first keeps the free room
/// at its top, up to some megabytes, for as long as the process lives, where no giving back to the system reaches. A
/// level, the first openings and the merge board left some ten megabytes more of it in memory than the rounds of levels
/// that followed them would have alone.
/// </remarks>
sealed unsafe class Scratch<T> : IDisposable where T : unmanaged
{
    T* start;
    readonly nuint mapped;

    /// <summary>That many zeroes.</summary>
    public Scratch(int length)
    {
        Length = length;
        var bytes = (nuint)length * (nuint)sizeof(T);
        if (bytes >= Pages.Least && OperatingSystem.IsLinux())
        {
            start = (T*)Pages.Map(bytes);
            mapped = start is null ? 0 : bytes;
        }

        if (start is null)
            start = (T*)NativeMemory.AllocZeroed((nuint)length, (nuint)sizeof(T));
    }

    public int Length { get; }

    public Span<T> Span => start is null ? throw new ObjectDisposedException(nameof(Scratch<>)) : new(start, Length);

    public void Dispose()
    {
        if (start is null)
            return;

        if (mapped > 0)
            Pages.Unmap(start, mapped);
        else
            NativeMemory.Free(start);
        start = null;
    }
}

/// <summary>Zeroed pages of their own from the system, for <see cref="Scratch{T}"/>.</summary>
static unsafe partial class Pages
{
    /// <summary>Less than this comes from the allocator: a page or so, whose top-of-heap share is small.</summary>
    public const int Least = 8 << 10;

    const int ReadWrite = 0x1 | 0x2, PrivateAnonymous = 0x02 | 0x20;

    /// <returns>Null where the system has no room, or no such call: the allocator is asked instead.</returns>
    public static void* Map(nuint bytes)
    {
        try
        {
            var pages = MapPages(0, bytes, ReadWrite, PrivateAnonymous, -1, 0);
            return pages == -1 ? null : (void*)pages;
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public static void Unmap(void* pages, nuint bytes) => _ = UnmapPages((nint)pages, bytes);

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint MapPages(nint address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int UnmapPages(nint address, nuint length);
}
