/*
 * Checks the store of lives that teammates have sent, which is kept as one string of sender names
 * under a single key. Names are added with AchieveFreeLife and spent by index or by number, and
 * each change is announced through events that the constructor collects in announced. Events
 * arrive with the frames, so a test calls Frames before it reads or clears that list.
 */
using Zephan.Teams;
using Zephan.Tests.Core;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Teams;

public sealed class FreeLifeTests : Root
{
    const char Separator = FreeLifeStringPrasing.Separator, Mark = FreeLifeStringPrasing.PassMark;

    readonly List<string> announced = [];

    /// <summary>
    /// Restart comes first, so that the subscriptions are made on the event component the test will
    /// use.
    /// </summary>
    public FreeLifeTests()
    {
        Restart();
        StartCloud();
        GameManager.Event.Subscribe(GreenNotifyCheckEventArgs.EventId,
            (_, e) => announced.Add($"green {((GreenNotifyCheckEventArgs)e).FreeLifeNum}"));
        GameManager.Event.Subscribe(FreeLifeNumEventArgs.EventId, (_, e) => announced.Add($"count {((FreeLifeNumEventArgs)e).FreeLifeNum}"));
    }

    static FreeLifeStringPrasing Store => FreeLifeStringPrasing.Instance;

    [Fact]
    public void Lives_are_kept_in_order_and_each_change_is_announced_once()
    {
        Store.AchieveFreeLife("Ann");
        Store.AchieveFreeLife(Mark + "Bo");
        Store.AchieveFreeLife("Cy");
        Frames();

        Assert.Equal($"Ann{Separator}{Mark}Bo{Separator}Cy", Data.GetString(Key.FreeLifeStore));
        Assert.Equal(["green 1", "count 1", "green 2", "count 2", "green 3", "count 3"], announced);
        // Index 1 is the middle of three lives: Ann and Cy stay in their order.
        Assert.True(Store.ConsumeFreeLife(1));
        Assert.Equal(["Ann", "Cy"], Store.GetAllAbleFreeLives());
        // Spending the last two leaves an empty string and a count of zero, not a lone separator.
        Assert.True(Store.ConsumeFreeLifeByNum(2));
        Assert.Equal(("", 0), (Data.GetString(Key.FreeLifeStore), Store.GetFreeLivesNum()));
        Assert.Contains("Level_Tools_Get ID=2 Source=TeamHelp Num=2", Analytics);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 4)]
    [InlineData(0, 0)]
    public void Spending_what_is_not_stored_spends_nothing_and_says_so(int index, int count)
    {
        foreach (var name in (string[])["A", "B", "C"])
            Store.AchieveFreeLife(name);
        Frames();
        announced.Clear();

        // The cases -1 and 3 spend by index, just outside 0 to 2; the cases with index 0 spend by
        // number, once four of three and once none.
        var spent = count == 0 && index != 0 ? Store.ConsumeFreeLife(index) : Store.ConsumeFreeLifeByNum(count);

        Frames();
        Assert.False(spent);
        Assert.Equal(3, Store.GetFreeLivesNum());
        Assert.Empty(announced);
        Assert.DoesNotContain(Analytics, line => line.StartsWith("Level_Tools_Get", StringComparison.Ordinal));
    }

    [Fact]
    public void A_name_from_the_cloud_makes_exactly_one_life()
    {
        // A separator inside a name would split it into two lives, so it is dropped; an empty name
        // becomes a question mark.
        Store.AchieveFreeLife($"Ev{Separator}il");
        Store.AchieveFreeLife("");
        Assert.Equal(["Evil", "?"], Store.GetAllAbleFreeLives());
    }

    [Fact]
    public void An_empty_store_spends_nothing()
    {
        Assert.False(Store.ConsumeFreeLife(0));
        Assert.Empty(Store.GetAllAbleFreeLives());
    }
}
