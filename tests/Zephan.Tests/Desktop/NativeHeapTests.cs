using System.Runtime.InteropServices;
using Zephan.Desktop;

namespace Zephan.Tests.Desktop;

public class NativeHeapTests
{
    const int PageBytes = 4096;

    // Memory is given back twice a second for as long as the game runs, beside still frames that allocate nothing: the
    // call to the allocator must not be bound the first time, nor allocate any time.
    [Fact]
    public void GivingMemoryBackAllocatesNothingTheFirstTimeEither()
    {
        NativeHeap.KeepLargeBlocksApart();
        var before = GC.GetAllocatedBytesForCurrentThread();
        NativeHeap.GiveBack();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // A thread other than the window's takes its blocks from a heap of its own, whose free top no giving back reaches:
    // what a thread took once and let go, as one that read a store, stayed in memory for as long as the thread lived.
    [Fact]
    public void AThreadKeepsFewOfTheMegabytesThatItLetGo()
    {
        if (!OperatingSystem.IsLinux())
            return;

        NativeHeap.KeepLargeBlocksApart();

        // 12 megabytes are let go, and the heap is given back as the game does twice a second; it may keep a few of them
        // for the next blocks. What other threads hold among them, as the heap is shared, is in memory before and after
        // alike, and is no part of what was given back. A block that another of the suite's threads takes above them
        // meanwhile leaves them free within the heap rather than at its top, and the giving back reaches those, which the
        // heap's own bar did not, and left nothing to give back once in some twenty runs of the test's share; what the
        // giving back does not reach is the free top of a heap other than the program's first, which only that bar gives
        // back. The thread may be given any of the heaps, so the best of three threads is what counts.
        var givenBack = 0L;
        for (var thread = 0; thread < 3 && givenBack < LeastGivenBack; thread++)
            givenBack = Math.Max(givenBack, GivenBackByAThread());
        Assert.InRange(givenBack, LeastGivenBack, long.MaxValue);
    }

    const long LeastGivenBack = 6 << 20;

    /// <summary>How much of what a thread that lives on let go is out of memory after it did and the heap was given back.</summary>
    static long GivenBackByAThread()
    {
        const int Blocks = 3_000, BlockBytes = 4_000;
        var (lowest, highest) = (nint.MaxValue, nint.Zero);
        using var taken = new ManualResetEventSlim();
        using var mayFree = new ManualResetEventSlim();
        using var freed = new ManualResetEventSlim();
        using var looked = new ManualResetEventSlim();
        var thread = new Thread(() =>
        {
            var (blocks, ones) = (new nint[Blocks], Enumerable.Repeat((byte)1, BlockBytes).ToArray());
            for (var i = 0; i < Blocks; i++)
            {
                blocks[i] = Marshal.AllocHGlobal(BlockBytes);
                Marshal.Copy(ones, 0, blocks[i], BlockBytes);
                (lowest, highest) = (Math.Min(lowest, blocks[i]), Math.Max(highest, blocks[i] + BlockBytes));
            }

            taken.Set();
            mayFree.Wait();
            for (var i = Blocks - 1; i >= 0; i--)
                Marshal.FreeHGlobal(blocks[i]);
            NativeHeap.GiveBack();
            freed.Set();

            // Alive while its heap is looked at, as the threads of a game are.
            looked.Wait();
        });
        thread.Start();
        taken.Wait();
        var held = ResidentBytes(lowest, highest);
        mayFree.Set();
        freed.Wait();
        var kept = ResidentBytes(lowest, highest);
        looked.Set();
        thread.Join();
        return held - kept;
    }

    /// <summary>How much of the pages from one address to the other is in memory; none of a page that is not mapped.</summary>
    static long ResidentBytes(nint from, nint until)
    {
        var state = new byte[1];
        long resident = 0;
        for (var page = from & ~(nint)(PageBytes - 1); page < until; page += PageBytes)
        {
            if (Residence(page, PageBytes, state) == 0 && (state[0] & 1) != 0)
                resident += PageBytes;
        }

        return resident;
    }

    [DllImport("libc", EntryPoint = "mincore")]
    static extern int Residence(nint start, nuint length, byte[] states);
}
