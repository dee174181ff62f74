/*
 * Checks when a merge event is open and which end date it reports, for the standing event and the
 * seasonal one. The answers depend on the player's level, the game's clock and, for the standing
 * event, an end time saved for the player.
 */
using Zephan.Flow;
using Zephan.Merge;

namespace Zephan.Tests.Merge;

public sealed class MergeCalendarTests
{
    /// <summary>
    /// The event opens at level 23, but with checkEnergyGet the first level that passes is 24.
    /// </summary>
    [Theory]
    [InlineData(23, false, true)]
    [InlineData(23, true, false)]
    [InlineData(24, true, true)]
    [InlineData(22, false, false)]
    public void TheStandingEventIsOpenFromItsLevelUntilItsEnd(int level, bool checkEnergyGet, bool isOpen)
    {
        using var game = TestGame.Start(MergeGame.Setup() with { Level = level });

        Assert.Equal(isOpen, GameManager.Merge.CheckMergeCanStart(MergeDataType.Default, checkEnergyGet));
    }

    [Fact]
    public void APlayerWhoNeverOpenedTheStandingEventSeesItEndedInThePast()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30, Now = MergeGame.Now });

        Assert.Equal(new DateTime(2023, 1, 1), GameManager.Merge.GetMergeEndTime(MergeDataType.Default));
        Assert.False(GameManager.Merge.CheckMergeCanStart(MergeDataType.Default));
        Assert.DoesNotContain("MergeEntrance", MapEntrances.Left);
    }

    [Fact]
    public void TheSeasonalEventKeepsItsOwnDates()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30, Now = new DateTime(2023, 11, 10) });

        // Outside its season the event reports an end long past. Ten days later, on 20 November,
        // it gives its real end, 1 December.
        Assert.Equal(new DateTime(2000, 1, 1), GameManager.Merge.GetMergeEndTime(MergeDataType.Thanksgiving));
        game.MoveClock(TimeSpan.FromDays(10));
        Assert.Equal(new DateTime(2023, 12, 1), GameManager.Merge.GetMergeEndTime(MergeDataType.Thanksgiving));
        Assert.True(GameManager.Merge.CheckMergeCanStart(MergeDataType.Thanksgiving));
    }
}
