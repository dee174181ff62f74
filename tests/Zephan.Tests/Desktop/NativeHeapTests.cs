using Zephan.Desktop;

namespace Zephan.Tests.Desktop;

public class NativeHeapTests
{
    // The window gives memory back in the first still frame some seconds after it opened, whichever frame that is, and
    // a still frame allocates nothing: the call to the allocator must not be bound then.
    [Fact]
    public void GivingMemoryBackAllocatesNothingTheFirstTimeEither()
    {
        NativeHeap.KeepLargeBlocksApart();
        var before = GC.GetAllocatedBytesForCurrentThread();
        NativeHeap.GiveBack();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
