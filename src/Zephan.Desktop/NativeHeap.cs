using System.Runtime.InteropServices;

namespace Zephan.Desktop;

/// <summary>The C library's allocator, from which Skia, the GL driver and SDL take their memory.</summary>
static partial class NativeHeap
{
    // Left to itself, the allocator raises this bar each time a large block is freed, and drawn images of a few
    // megabytes then come from the heap, which keeps the freed space between them for good instead of giving it back.
    const int MmapThresholdOption = -3, MmapThreshold = 128 << 10;

    // A drawn frame takes some megabytes in small blocks and frees them, as a driver that draws in memory does with its
    // lists of work. Left to itself, the allocator gives the top of the heap back to the system as each block is freed,
    // and the next frame has the system map and clear those pages again, one by one: a still screen that moves a little
    // spent as much on that as on drawing. The free top is kept up to this size instead, and given back now and then.
    const int TrimThresholdOption = -1, TrimThreshold = 16 << 20;

    /// <summary>
    /// Has every large block mapped on its own, so that it goes back to the system when freed, and keeps the small
    /// blocks that a frame frees at the top of the heap for the next, until <see cref="GiveBack"/>.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(MmapThresholdOption, MmapThreshold);
            SetOption(TrimThresholdOption, TrimThreshold);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which manages its memory its own way.
        }
    }

    /// <summary>
    /// Gives the system back the free pages within the heap. Blocks freed between blocks still in use stay mapped
    /// otherwise, and a heap that pictures, programs and sounds came and went through holds megabytes of them.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            Trim(0);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which manages its memory its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptAtTop);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
