/*
 * Checks how merge energy is spent, restored and won, and what the merge data keeps in the
 * settings. Below the cap of 50 a unit comes back every 120 seconds, and the start of the running
 * step is saved so that time away can be credited at the next start. Gains from elsewhere may pass
 * the cap, which limits only the restoring. The last tests cover the queue of waiting props and
 * the clearing of an event's progress.
 */
using Zephan.LevelUI;
using Zephan.Merge;

namespace Zephan.Tests.Merge;

public sealed class MergeEnergyTests
{
    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    /// <summary>
    /// The clock starts at 10:00:00. From 09:54:30 there are 330 s, which give 2 units and leave 90
    /// s, so 45 becomes 47. From 09:34:50 there are 1510 s, enough for 12 units, but 40 stops at 50
    /// and nothing runs on.
    /// </summary>
    [Theory]
    [InlineData(40, "2027-03-02 09:34:50", 50, false)]
    [InlineData(45, "2027-03-02 09:54:30", 47, true)]
    [InlineData(45, "2027-03-02 09:58:30", 45, true)]
    public void TimeAwayIsCreditedUpToTheCap(int energy, string restoreStart, int credited, bool isRunning)
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.EnergyNum"] = energy, ["PlayerData.SavedEnergyDateTime"] = restoreStart });

        Assert.Equal((credited, isRunning), (Data.EnergyNum, GameManager.MergeEnergy.IsRestoring));
        // The saved start exists only while a step is running.
        Assert.Equal(isRunning, GameManager.Setting.HasSetting("PlayerData.SavedEnergyDateTime"));
        if (isRunning)
        {
            // The running step began at the saved start, moved on by the units credited.
            var step = (Clock.Now - DateTime.Parse(restoreStart, System.Globalization.CultureInfo.InvariantCulture)).TotalSeconds % 120;
            Assert.Equal(120 - step, GameManager.MergeEnergy.RemainRestoreTime, 1.5);
        }
    }

    [Fact]
    public void SpentEnergyComesBackAUnitEveryTwoMinutesAndStopsAtTheCap()
    {
        using var game = MergeGame.Start();
        Assert.Equal(50, Data.EnergyNum);
        Assert.False(GameManager.MergeEnergy.IsRestoring);

        Assert.True(Data.ConsumeEnergy(2));
        Assert.Equal(48, Data.EnergyNum);
        // One second more than a step takes, so that the unit has surely arrived.
        game.Wait(121);
        Assert.Equal(49, Data.EnergyNum);
        game.Wait(121);
        Assert.Equal(50, Data.EnergyNum);
        Assert.False(GameManager.MergeEnergy.IsRestoring);
        Assert.False(GameManager.Setting.HasSetting("PlayerData.SavedEnergyDateTime"));
    }

    [Fact]
    public void TheEventsFirstLevelStakesTheEnergyThatItsWinPays()
    {
        using var game = TestGame.Start(MergeGame.Setup()).EnterLevel();
        Assert.Contains(new Stakes.Loss("MergeEnergy", 5), Stakes.All().Losses);

        Assert.Contains("MergeEnergy", LevelRewardPromptBox.Icons(isDouble: true));

        game.SkipToWin();
        // The win adds the 5 staked units to a full store of 50, which takes it past the cap.
        Assert.Equal(55, Data.EnergyNum);
    }

    [Fact]
    public void EnergyPassesTheCapAndAnEmptyStoreRefusesToPay()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.EnergyNum"] = 3 });

        // A store with less than the price still pays: 3 units cover a price of 5 and end at 0,
        // not below it. Only an empty store refuses.
        Assert.True(Data.ConsumeEnergy(5));
        Assert.Equal(0, Data.EnergyNum);
        Assert.False(Data.ConsumeEnergy(1));
        Assert.True(Data.IncreaseEnergy(70));
        Assert.Equal(70, Data.EnergyNum);
        Assert.False(GameManager.MergeEnergy.IsRestoring);
    }

    [Fact]
    public void WaitingPropsQueueInOrderAndTheLastRemovalDeletesTheKey()
    {
        using var game = MergeGame.Start();

        Data.AddAdditionalPropIdLast(12);
        Data.AddAdditionalPropIdLast(7);
        // Ids are joined with "_" in the order they were added, and are taken from the front.
        Assert.Equal("12_7", GameManager.Setting.GetString("PlayerData.WaitPropIds"));
        Assert.Equal([12, 7], Data.GetAllAdditionalPropIds());
        Data.RemoveFirstWaitPropId();
        Assert.Equal([7], Data.GetAllAdditionalPropIds());
        Data.RemoveFirstWaitPropId();
        Assert.False(GameManager.Setting.HasSetting("PlayerData.WaitPropIds"));
        Assert.False(Data.CheckHasAdditionalPropId());
    }

    [Fact]
    public void ClearingAVariantForgetsItsProgressButNotCoinsOrItsFlags()
    {
        using var game = MergeGame.Start(saved: new()
        {
            ["PlayerData.EnergyNum"] = 7,
            ["PlayerData.MergeTaskStarNum"] = 9,
            ["PlayerData.GeneratePropsOrder_9000"] = "10001",
            ["PlayerData.MergeLimitedTimeSupply3"] = 2004,
            ["PlayerData.CoinNum"] = 500,
        });

        GameManager.Merge.ClearMergeSavedData(MergeDataType.Default);

        // Energy goes back to the full 50, not to 0, and the coins keep their 500.
        Assert.Equal((50, 0, 500), (Data.EnergyNum, Data.MergeTaskStarNum, Data.CoinNum));
        Assert.False(GameManager.Setting.HasSetting("PlayerData.GeneratePropsOrder_9000"));
        Assert.False(GameManager.Setting.HasSetting("PlayerData.MergeLimitedTimeSupply3"));
        Assert.True(Data.GetMergeIsStart(MergeDataType.Default));
        Assert.True(GameManager.Setting.GetBool("PlayerData.MergeGuide1"));
    }
}
