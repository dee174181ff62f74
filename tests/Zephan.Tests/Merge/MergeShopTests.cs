using Zephan.Merge;
using Zephan.Tests.Rewards;

namespace Zephan.Tests.Merge;

public sealed class MergeShopTests
{
    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    [Fact]
    public void EnergyForCoinsCostsMoreEachTimeUpToFiveADayAndTheFirstPackLandsOnTheBoard()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.CoinNum"] = 1000 }).OpenBoard();
        game.Tap("MergeBottomBar/Shop").WaitFor("MergeShopMenu/EnergyByCoins").Wait(0.5f);

        game.Tap("MergeShopMenu/EnergyByCoins").Wait(0.5f).Tap("MergeShopMenu/EnergyByCoins").Wait(0.5f);
        Assert.Equal((250, 1000 - 200 - 250), (Data.EnergyNum, Data.CoinNum));

        game.Tap("MergeShopMenu/BuyPack").Pay().WaitFor("Tap to collect");
        var icons = Stage.Root.GetAllBelow<MergeFlyReward>().Where(icon => icon.Node.Active).ToDictionary(icon => icon.RewardType);
        Assert.Equal(Prop.Picture(MergeTables.Prop(12005)!.AssetName), icons[TotalItemType.MergeProp].rewardImage.Picture?.Name);
        Assert.Equal("x100", icons[TotalItemType.MergeEnergy].numText.Text);
        game.Collect().Wait(1);
        Assert.Equal((350, 1000 - 450 + 1300), (Data.EnergyNum, GameManager.PlayerData.CoinNum));
        Assert.Equal([12005, 12005], Data.GetAllAdditionalPropIds());
        Assert.True(game.Shows("MergeTopBar/Scroll/Content/AdditionalPropUnit"));
    }

    [Fact]
    public void TooFewCoinsOpenTheCoinShopUnderWhichTheBoardIsPutAwayUntilItCloses()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.CoinNum"] = 0 }).OpenBoard();
        game.Tap("MergeBottomBar/Shop").WaitFor("MergeShopMenu/EnergyByCoins").Wait(0.5f);
        Assert.True(game.Shows("MergeMainBoard/Body/Board"));

        game.Tap("MergeShopMenu/EnergyByCoins").WaitFor("ShopMenu").Wait(0.5f);
        Assert.False(game.Shows("MergeMainBoard/Body/Board"));
        Assert.False(game.Shows("MergeMainBoard/EnergyBar"));
        Assert.Equal(50, Data.EnergyNum);

        game.Escape().WaitFor("MergeShopMenu/EnergyByCoins");
        Assert.True(game.Shows("MergeMainBoard/Body/Board"));
        Assert.True(game.Shows("MergeMainBoard/EnergyBar"));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 110)]
    [InlineData(2, 121)]
    public void APropOfTheDayIsTenPerCentDearerForEachBought(int bought, int price) =>
        Assert.Equal(price, MergeShopMenu.SupplyPrice(100, bought));
}
