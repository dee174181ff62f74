using System.Runtime.InteropServices;

namespace Zephan.Desktop;

/// <summary>The C library's allocator, from which Skia, the GL driver and SDL take their memory.</summary>
static unsafe class NativeHeap
{
    // Left to itself, the allocator raises this bar each time a large block is freed, and drawn images of a few
    // megabytes then come from the heap, which keeps the freed space between them for good instead of giving it back.
    const int MmapThresholdOption = -3, MmapThreshold = 128 << 10;

    // A drawn frame takes some megabytes in small blocks and frees them, as a driver that draws in memory does with its
    // lists of work. Left to itself, the allocator gives the top of the heap back to the system as each block is freed,
    // and the next frame has the system map and clear those pages again, one by one: a still screen that moves a little
    // spent as much on that as on drawing. The free top is kept up to this size instead, and given back now and then.
    const int TrimThresholdOption = -1, TrimThreshold = 16 << 20;

    // The allocator's calls, looked up once, as the window that sets up the heap opens. A call that the runtime binds on
    // its first use takes a few bytes of the managed heap as it does, and the first giving back comes in a still frame,
    // which allocates nothing otherwise. Null where the C library has no such call: another one manages its memory its
    // own way.
    static readonly delegate* unmanaged<int, int, int> SetOption = (delegate* unmanaged<int, int, int>)Find("mallopt");
    static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");

    /// <summary>
    /// Has every large block mapped on its own, so that it goes back to the system when freed, and keeps the small
    /// blocks that a frame frees at the top of the heap for the next, until <see cref="GiveBack"/>.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (SetOption is null)
            return;

        SetOption(MmapThresholdOption, MmapThreshold);
        SetOption(TrimThresholdOption, TrimThreshold);
    }

    /// <summary>
    /// Gives the system back the free pages within the heap. Blocks freed between blocks still in use stay mapped
    /// otherwise, and a heap that pictures, programs and sounds came and went through holds megabytes of them.
    /// </summary>
    public static void GiveBack()
    {
        if (Trim is not null)
            Trim(0);
    }

    static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc", typeof(NativeHeap).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, name, out var call)
            ? call
            : 0;
}
