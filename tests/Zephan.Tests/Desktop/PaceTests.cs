using Zephan.Desktop;

namespace Zephan.Tests.Desktop;

public sealed class PaceTests
{
    const long Mb = 1 << 10;
    const int TwoMinutes = 2 * 60 * 4;

    [Fact]
    public void FirstPassComesASecondAfterTheFirstLookWhateverIsMapped()
    {
        var pace = new Pace();
        Assert.Equal([false, false, false, true], Looks(pace, 90 * Mb, 200 * Mb, 200 * Mb, 4 * Mb));
    }

    // A new screen's shaders map some tens of megabytes of the compiler within half a second: the pages go at once, and
    // again while the compiler works or lies unused after it, not once the last pass is long enough ago; what the new
    // screen touches again after that is let go ever further apart.
    [Fact]
    public void LetsGoAtOnceWhileABurstMaps()
    {
        var pace = Rested(left: 20 * Mb);

        Assert.Equal([false, false, true], Looks(pace, 20 * Mb, 30 * Mb, 50 * Mb));
        pace.Passed(22 * Mb, hadNewcomers: false);
        Assert.Equal([true], Looks(pace, 44 * Mb));
        pace.Passed(24 * Mb, hadNewcomers: false);

        Assert.InRange(Screen(pace, 2 * 4, floor: 24 * Mb, touched: 12 * Mb, overLooks: 1), 1, 6);
        Assert.InRange(Screen(pace, TwoMinutes, floor: 24 * Mb, touched: 12 * Mb, overLooks: 1), 1, 7);
    }

    // A burst begins the count anew: what the new screen maps over its first seconds, and then leaves, goes soon after
    // it comes to a rest, not a minute later, however far apart the passes had come before.
    [Fact]
    public void LetsGoSoonOfWhatANewScreenLeftAfterItsBurst()
    {
        var pace = new Pace();
        Assert.InRange(Screen(pace, TwoMinutes, floor: 20 * Mb, touched: 12 * Mb, overLooks: 1), 1, 7);
        Assert.Contains(true, Looks(pace, 32 * Mb, 60 * Mb, 60 * Mb));
        pace.Passed(20 * Mb, hadNewcomers: false);

        var rising = Looks(pace, [.. Enumerable.Range(1, 24).Select(look => (20 * Mb) + (Math.Min(look, 12) * Mb))]);

        // Four looks after the rise has come to a rest.
        Assert.Equal(16, Array.IndexOf(rising, true) + 1);
    }

    // A burst that comes soon after a pass, once the screen has touched again what it uses, is one all the same, though
    // it maps no more than was mapped before that pass.
    [Fact]
    public void LetsGoOfABurstSoonAfterAPass()
    {
        var pace = Rested(left: 20 * Mb);
        var rising = Looks(pace, 28 * Mb, 34 * Mb, 40 * Mb, 40 * Mb, 40 * Mb, 40 * Mb, 40 * Mb);
        Assert.Equal([false, false, false, false, false, false, true], rising);
        pace.Passed(20 * Mb, hadNewcomers: false);

        Assert.Equal([false, false, false, true], Looks(pace, 26 * Mb, 26 * Mb, 46 * Mb, 46 * Mb));
    }

    // A screen left alone touches again, within a look or two of a pass, the pages that its frames run: however many
    // they are, letting go of them again at once would read every mapping and fault them back in, second after second.
    [Theory]
    [InlineData(12, 1)]
    [InlineData(14, 2)]
    [InlineData(40, 1)]
    [InlineData(40, 2)]
    public void DoesNotChaseThePagesThatAScreenTouchesAgain(int touchedMb, int overLooks)
    {
        var passes = Screen(new Pace(), TwoMinutes, floor: 10 * Mb, touched: touchedMb * Mb, overLooks);

        // The first pass, then ever further apart: some 2, 4, 8, 16, 32 and 64 s later.
        Assert.InRange(passes, 1, 7);
    }

    // On the way to a new highest working set the heaps grow beneath pages mapped a while before, slowly, never
    // settled: near that highest they go, and below it they wait as before.
    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(9, false)]
    [InlineData(100, false)]
    public void LetsGoOfAnUnsettledRiseOnlyNearTheHighestWorkingSet(int belowHighestMb, bool letsGo)
    {
        var pace = Rested(left: 20 * Mb);
        var rising = Rise(pace, from: 20 * Mb, highest: 300 * Mb, belowHighest: belowHighestMb * Mb);

        Assert.Equal(letsGo ? 4 : 0, Array.IndexOf(rising, true) + 1);
    }

    // Once let go near a highest, the same rise waits as before until the working set has reached a higher one.
    [Fact]
    public void LetsGoNearTheHighestOnceForEachNewHighest()
    {
        var pace = Rested(left: 20 * Mb);
        Assert.Contains(true, Rise(pace, from: 20 * Mb, highest: 300 * Mb, belowHighest: 0));
        pace.Passed(20 * Mb, hadNewcomers: false);

        Assert.DoesNotContain(true, Rise(pace, from: 20 * Mb, highest: 307 * Mb, belowHighest: 0));
        Assert.Contains(true, Rise(pace, from: 44 * Mb, highest: 308 * Mb, belowHighest: 0));
    }

    // Near the same highest a while later, what was mapped since goes once more, and then only after twice as long.
    [Fact]
    public void LetsGoNearTheSameHighestAgainAfterAWhile()
    {
        var pace = Rested(left: 20 * Mb);
        Assert.Equal(16, LooksUntilPass(pace, from: 20 * Mb, highest: 300 * Mb, belowHighest: 0));
        pace.Passed(20 * Mb, hadNewcomers: false);

        Assert.Equal(8 * 4, LooksUntilPass(pace, from: 20 * Mb, highest: 300 * Mb, belowHighest: 0));
        pace.Passed(20 * Mb, hadNewcomers: false);
        Assert.Equal(16 * 4, LooksUntilPass(pace, from: 20 * Mb, highest: 300 * Mb, belowHighest: 0));
        pace.Passed(20 * Mb, hadNewcomers: false);

        // Below it, it waits as before.
        Assert.Equal(-1, LooksUntilPass(pace, from: 20 * Mb, highest: 300 * Mb, belowHighest: 9 * Mb));
    }

    // A screen whose frames touch their pages again at once, standing at its highest working set, is not chased: near
    // that highest it lets go again only some 8, 24, 56 and 120 s after the first such pass.
    [Fact]
    public void DoesNotChaseThePagesThatAScreenAtItsHighestTouchesAgain()
    {
        var passes = Screen(new Pace(), TwoMinutes, floor: 10 * Mb, touched: 30 * Mb, overLooks: 1, atHighest: 300 * Mb);

        Assert.InRange(passes, 1, 11);
    }

    /// <summary>Twelve looks at a mapping that grows by 2 MB a look, neither a burst nor settled.</summary>
    static bool[] Rise(Pace pace, long from, long highest, long belowHighest) =>
        [.. Enumerable.Range(1, 12).Select(look => pace.Look(from + (2 * look * Mb), highest - belowHighest, highest))];

    /// <summary>
    /// The looks, up to two minutes of them, until it lets go of a mapping that grows by half a megabyte a look, never
    /// settled nor a burst; -1 where it does not.
    /// </summary>
    static int LooksUntilPass(Pace pace, long from, long highest, long belowHighest)
    {
        for (var look = 1; look <= TwoMinutes; look++)
        {
            if (pace.Look(from + (look * Mb / 2), highest - belowHighest, highest))
                return look;
        }

        return -1;
    }

    /// <summary>
    /// How often it lets go in that many looks at a screen whose frames touch that much again after each pass, by the
    /// next look, or over that many, with the working set at this highest where one is given.
    /// </summary>
    static int Screen(Pace pace, int looks, long floor, long touched, int overLooks, long atHighest = -1)
    {
        var (mapped, passes) = (floor + touched, 0);
        for (var look = 0; look < looks; look++)
        {
            if (pace.Look(mapped, atHighest, atHighest))
            {
                passes++;
                mapped = floor;
                pace.Passed(mapped, hadNewcomers: false);
            }

            mapped = Math.Min(mapped + (touched / overLooks), floor + touched);
        }

        return passes;
    }

    /// <summary>A pace ten seconds past its first pass, which left this much mapped.</summary>
    static Pace Rested(long left)
    {
        var pace = new Pace();
        Assert.Contains(true, Looks(pace, 80 * Mb, 80 * Mb, 80 * Mb, 80 * Mb));
        pace.Passed(left, hadNewcomers: false);
        Assert.DoesNotContain(true, Looks(pace, [.. Enumerable.Repeat(left, 40)]));
        return pace;
    }

    static bool[] Looks(Pace pace, params long[] mapped) => [.. mapped.Select(kb => pace.Look(kb))];
}
