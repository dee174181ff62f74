namespace Zephan.Engine.Tests;

public class StillCollectionTests
{
    const long Threshold = 2_000_000;

    [Fact]
    public void AStillFrameCollectsOnlyOnceTheYoungObjectsFillTheThresholdSinceTheLastCollection()
    {
        var still = new StillCollection(Threshold);

        // The first look only notes where the allocations stand.
        Assert.False(still.IsDue(5, 10_000_000));
        Assert.False(still.IsDue(5, 10_000_000 + Threshold - 1));
        Assert.True(still.IsDue(5, 10_000_000 + Threshold));

        // Once a collection has run, whoever ran it, the room is counted anew, and a screen left untouched is not
        // collected frame after frame.
        Assert.False(still.IsDue(6, 12_500_000));
        Assert.False(still.IsDue(6, 12_500_000));
        Assert.False(still.IsDue(6, 12_500_000 + Threshold - 1));
        Assert.True(still.IsDue(6, 12_500_000 + Threshold));
    }

    [Fact]
    public void WhereTheProgramSetsNoRoomForYoungObjectsNoFrameCollects()
    {
        var still = new StillCollection(0);
        Assert.False(still.IsDue(1, 0));
        Assert.False(still.IsDue(1, long.MaxValue));
    }
}
