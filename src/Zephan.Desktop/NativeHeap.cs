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
    // The heap of any other thread keeps its own free top up to the same size, and no giving back reaches it: at
    // sixteen megabytes, what the other threads once took and let go stayed in memory for as long as they lived, some
    // megabytes in each of their heaps, and more with every game that a host started anew in the same process.
    const int TrimThresholdOption = -1, TrimThreshold = 4 << 20;

    // Left to itself, the allocator gives each thread that comes to it a heap of its own, up to eight for each core,
    // and the GL driver alone starts a thread or two for each core: some fifty heaps, each holding free pages of its own
    // that the others do not use. Past this many, a thread shares one of those made before; each thread still keeps a
    // few of its own small freed blocks at hand, which it takes without waiting on the others. The allocator settles
    // the number once, as the first thread past its own count of eight asks for a heap.
    const int ArenaMaxOption = -8, MostHeaps = 2;

    // The allocator's calls, looked up once, as the program first sets up the heap. A call that the runtime binds on
    // its first use takes a few bytes of the managed heap as it does, and the first giving back comes in a still frame,
    // which allocates nothing otherwise. Null where the C library has no such call: another one manages its memory its
    // own way.
    static readonly delegate* unmanaged<int, int, int> SetOption = (delegate* unmanaged<int, int, int>)Find("mallopt");
    static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");

    /// <summary>
    /// Has the threads started from now on share the heaps made so far, and more only up to a few: called as the
    /// program starts, before the threads that it and the window start come.
    /// </summary>
    public static void ShareHeaps()
    {
        if (SetOption is not null)
            SetOption(ArenaMaxOption, MostHeaps);
    }

    /// <summary>
    /// Has every large block mapped on its own, so that it goes back to the system when freed, and keeps the small
    /// blocks that a frame frees at the top of the heap for the next. The threads of the window that comes share their
    /// heaps as after <see cref="ShareHeaps"/>.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (SetOption is null)
            return;

        ShareHeaps();
        SetOption(MmapThresholdOption, MmapThreshold);
        SetOption(TrimThresholdOption, TrimThreshold);
    }

    // How often the free pages within the heap go back to the system. The pictures and textures of what was shown a
    // while ago are let go as the game moves on, and their pages stayed mapped until then: tens of megabytes, on top of
    // which the next screen's new pictures came.
    const int GiveBackEveryMs = 500;

    // What a giving back leaves of the free top of the heap, which the next frame's blocks come from: the same as the
    // heap keeps as blocks are freed. Given back whole, it is mapped and cleared again page by page by the frames after,
    // and giving back as often as this, that made every frame slower.
    const nuint KeptTop = TrimThreshold;

    static int isGivingBack;

    /// <summary>
    /// Has a thread of its own give the system back the free pages within the heap every half a second, for as long as
    /// the program runs; from the first call on, and once for all windows. The walk through the heaps takes about a
    /// millisecond, and on the window's thread that was a frame's millisecond; here a frame waits only where it takes a
    /// block from a heap at that very moment.
    /// </summary>
    public static void GiveBackNowAndThen()
    {
        if (Trim is null || Interlocked.Exchange(ref isGivingBack, 1) != 0)
            return;

        new Thread(static () =>
        {
            while (true)
            {
                Thread.Sleep(GiveBackEveryMs);
                GiveBack();
            }
        })
        { IsBackground = true, Name = "Heap given back" }.Start();
    }

    /// <summary>
    /// Gives the system back the free pages within the heap, and those of its free top past what a frame takes. Blocks
    /// freed between blocks still in use stay mapped otherwise, and a heap that pictures, programs and sounds came and
    /// went through holds megabytes of them.
    /// </summary>
    public static void GiveBack()
    {
        if (Trim is not null)
            Trim(KeptTop);
    }

    static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc", typeof(NativeHeap).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, name, out var call)
            ? call
            : 0;
}
