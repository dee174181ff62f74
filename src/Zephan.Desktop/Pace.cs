namespace Zephan.Desktop;

/// <summary>
/// When the watcher of the mapped files lets go of their pages, from how much of them is mapped at each of its looks.
/// The pages that come back cost a soft fault for every run of them, and a pass a read of every mapping, so it lets go
/// in two ways. When the mapping comes to a rest well above what it left, it lets go soon after the first looks, then
/// less and less often. And after a burst, as the GL driver's compiler touches some tens of megabytes of itself again
/// for the shaders that a new screen brings, it lets go at every look for a while: those bursts come as a new screen's
/// pictures arrive on top of the last one's. And it lets go as the program's whole working set comes near a new
/// highest: what is mapped then stands on top of everything else that the program holds.
/// </summary>
sealed class Pace
{
    /// <summary>How often the thread looks at how much of the files is mapped.</summary>
    public const int LookEveryMs = 250;

    const int LooksASecond = 1_000 / LookEveryMs;

    /// <summary>
    /// It lets go once this much more of the files is mapped than it left the last time, and the mapping has come to a
    /// rest: a second in which less than the other amount was mapped, so that it is not amid the work that maps them.
    /// </summary>
    const long GrowthKb = 8 << 10, SettledKb = 1 << 10;

    /// <summary>
    /// A burst maps this much within two looks. The frames of a screen touch again what they use within a look or two of
    /// a pass, however much it is, and then little more, so that growth counts only from two looks after a pass on.
    /// </summary>
    const long BurstKb = 16 << 10;

    const int BurstSpanLooks = 2;

    /// <summary>
    /// How long after a burst it lets go at every look that finds enough to let go, whether the burst goes on or came to
    /// a rest: the compiler's pages are touched again within a look of a pass while it works, and lie unused once it is
    /// done. The pages that the new screen touches again are let go a few times more, no more.
    /// </summary>
    const int BurstLooks = 2 * LooksASecond;

    /// <summary>
    /// How far apart, at first and at most, it lets go once the mapping has come to a rest. A burst begins the count
    /// anew: the new screen that brought it touches, over its first seconds, pages that it then does not use again, as
    /// the code that builds it, and those waited a minute on top of everything else.
    /// </summary>
    const int FirstApartMs = 1_000, MostApartMs = 64_000;

    /// <summary>
    /// With the working set within this of the highest it has had, and that highest this much above where it stood at
    /// the last such pass, it lets go of what it finds on top of what the last pass left, settled or not. On the way to
    /// its highest the program's heaps grow beneath the pages that a burst mapped, often within a second of the pass
    /// before, as when the first screens build while their shaders compile: those pages are then the ones that can go,
    /// and go before they make a new highest. Each new highest takes one pass at most, and a screen at rest, whose
    /// frames touch the same pages again, makes none.
    /// </summary>
    const long NearHighestKb = 8 << 10;

    /// <summary>
    /// Without a new highest, it lets go near the highest again once this many looks have passed since the last such
    /// pass, and then twice as many, up to <see cref="MostApartMs"/>: a level that the player enters after a while on a
    /// screen near its highest, with the pages that screen touched still mapped, had the GL driver's compiler map some
    /// tens of megabytes of itself on top of them within a tenth of a second, which no look can come between.
    /// </summary>
    const int NearHighestAgainLooks = 8 * LooksASecond;

    /// <summary>How much was mapped at each look of the last second, by the look's number, as the look found it.</summary>
    readonly long[] lastSecond = new long[LooksASecond];

    /// <summary>How much was mapped after each of the last looks, by the look's number: less where one let go.</summary>
    readonly long[] lastAfter = new long[BurstSpanLooks];

    long left, passedHighest;
    int looks, waited, apart = FirstApartMs, sincePass, burstLeft, sinceNearHighest, nearHighestApart = NearHighestAgainLooks;
    bool isBurst, isNearHighest;

    /// <summary>Notes how much is mapped, a look after the last, and says whether to let go now.</summary>
    /// <param name="mappedKb">The kilobytes of the files mapped now.</param>
    /// <param name="workingKb">The whole working set now, in kilobytes; negative where it is not known.</param>
    /// <param name="highestKb">The highest working set so far; negative where it is not known.</param>
    public bool Look(long mappedKb, long workingKb = -1, long highestKb = -1)
    {
        var secondAgo = lastSecond[looks % LooksASecond];
        var burst = mappedKb - lastAfter[looks % BurstSpanLooks];
        (lastSecond[looks % LooksASecond], lastAfter[looks % BurstSpanLooks]) = (mappedKb, mappedKb);
        looks++;
        sincePass++;
        sinceNearHighest++;
        waited = Math.Min(waited + LookEveryMs, MostApartMs);
        left = Math.Min(left, mappedKb);
        burstLeft = Math.Max(burstLeft - 1, 0);
        if (looks < LooksASecond)
            return false;

        // The first pass comes a second after the first look, whatever is mapped; the rest when there is enough to let go.
        if (looks == LooksASecond)
            return true;

        if (burst >= BurstKb && sincePass >= BurstSpanLooks + 2)
            (burstLeft, apart) = (BurstLooks, FirstApartMs);
        if (mappedKb - left < GrowthKb)
            return false;

        isBurst = burstLeft > 0;
        var isNewHighest = highestKb - passedHighest >= NearHighestKb;
        isNearHighest = !isBurst && workingKb >= 0 && highestKb - workingKb < NearHighestKb
            && (isNewHighest || sinceNearHighest >= nearHighestApart) && sincePass >= BurstSpanLooks;
        if (isNearHighest)
        {
            nearHighestApart = isNewHighest ? NearHighestAgainLooks : Math.Min(2 * nearHighestApart, MostApartMs / LookEveryMs);
            (passedHighest, sinceNearHighest) = (Math.Max(passedHighest, highestKb), 0);
        }

        return isBurst || isNearHighest || (waited >= apart && mappedKb - secondAgo < SettledKb);
    }

    /// <summary>
    /// Notes what is mapped after a pass, and whether that pass left alone mappings that it had not seen before, which
    /// the next one may let go of.
    /// </summary>
    public void Passed(long mappedKb, bool hadNewcomers)
    {
        (waited, sincePass) = (0, 0);
        lastAfter[(looks - 1) % BurstSpanLooks] = mappedKb;
        left = hadNewcomers ? 0 : mappedKb;
        if (!hadNewcomers && !isBurst && !isNearHighest)
            apart = Math.Min(2 * apart, MostApartMs);
        (isBurst, isNearHighest) = (false, false);
    }
}
