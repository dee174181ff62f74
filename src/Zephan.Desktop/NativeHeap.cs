using System.Runtime.InteropServices;

namespace Zephan.Desktop;

/// <summary>The C library's allocator, from which Skia, the GL driver and SDL take their memory.</summary>
static partial class NativeHeap
{
    // Left to itself, the allocator raises this bar each time a large block is freed, and drawn images of a few
    // megabytes then come from the heap, which keeps the freed space between them for good instead of giving it back.
    const int MmapThresholdOption = -3, MmapThreshold = 128 << 10;

    /// <summary>Has every large block mapped on its own, so that it goes back to the system when freed.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(MmapThresholdOption, MmapThreshold);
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
