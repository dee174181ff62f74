/*
 * Checks the merge shop: energy for coins, the paid pack, props of the day, and how the shop opens
 * and closes over the board. All but the plain price check start a game from saved values, tap
 * through the menus, and then read player data, settings or the scene. The shop hides the board
 * while it is open, so a test that needs it to show changed values closes it with Escape and opens
 * it again from the bottom bar.
 */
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
        // Energy begins at 50 and each purchase adds 100, so two make 250. The first costs 200
        // coins and the second 250, which leaves 550.
        Assert.Equal((250, 1000 - 200 - 250), (Data.EnergyNum, Data.CoinNum));

        game.Tap("MergeShopMenu/BuyPack").Pay().WaitFor("Tap to collect");
        // The icons are read before Collect, while they are still on show. ToDictionary throws if
        // two active icons share a reward type, so the pack's two props must come as one icon.
        var icons = Stage.Root.GetAllBelow<MergeFlyReward>().Where(icon => icon.Node.Active).ToDictionary(icon => icon.RewardType);
        Assert.Equal(Prop.Picture(MergeTables.Prop(12005)!.AssetName), icons[TotalItemType.MergeProp].rewardImage.Picture?.Name);
        Assert.Equal("x100", icons[TotalItemType.MergeEnergy].numText.Text);
        game.Collect().Wait(1);
        // The pack adds 100 energy to the 250 and 1300 coins to the 550, giving 350 and 1850.
        Assert.Equal((350, 1000 - 450 + 1300), (Data.EnergyNum, GameManager.PlayerData.CoinNum));
        Assert.Equal([12005, 12005], Data.GetAllAdditionalPropIds());
        Assert.True(game.Shows("MergeTopBar/Scroll/Content/AdditionalPropUnit"));
    }

    [Fact]
    public void TooFewCoinsOpenTheCoinShopOverTheMergeShopAndTheBoardComesBackWhenBothClose()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.CoinNum"] = 0 }).OpenBoard();
        game.Tap("MergeBottomBar/Shop").WaitFor("MergeShopMenu/EnergyByCoins").Wait(0.5f);
        Assert.False(game.Shows("MergeMainBoard/Body/Board"));

        game.Tap("MergeShopMenu/EnergyByCoins").WaitFor("ShopMenu").Wait(0.5f);
        Assert.False(game.Shows("MergeMainBoard/EnergyBar"));
        Assert.Equal(50, Data.EnergyNum);

        // One Escape closes only the coin shop on top; the second closes the merge shop and brings
        // the board back.
        game.Escape().WaitFor("MergeShopMenu/EnergyByCoins");
        Assert.True(game.Shows("MergeShopMenu/EnergyByCoins"));
        game.Escape().WaitUntilGone("MergeShopMenu");
        Assert.True(game.Shows("MergeMainBoard/Body/Board"));
        Assert.True(game.Shows("MergeMainBoard/EnergyBar"));
    }

    [Fact]
    public void TheEnergyOffersKeepTheirPlacesOnceTheDaysPurchasesAreUsedUp()
    {
        using var game = MergeGame.Start().OpenBoard();
        var (size, row) = EnergySection(game, "5/5", "3/3");

        foreach (var (coinBuys, adBuys, coinCount, adCount) in (ReadOnlySpan<(int, int, string, string)>)[(0, 3, "5/5", "0/3"), (5, 3, "0/5", "0/3")])
        {
            GameManager.Setting.SetInt("PlayerData.MergeEnergyCoinBuyTime", coinBuys);
            GameManager.Setting.SetInt("PlayerData.MergeEnergyAdsBuyTime", adBuys);
            // The settings changed while the shop was open, so it is closed here and EnergySection
            // opens it again. The counts show what is left: three adverts used of three reads 0/3.
            Assert.Equal((size, row), EnergySection(game.Escape().Wait(0.5f), coinCount, adCount));
            Assert.False(game.Shows("MergeShopMenu/EnergyByAd"));
        }
    }

    /// <summary>The section's size, and the height in it of its two counts, which stand on one line.</summary>
    static (Vector2 Size, float Row) EnergySection(TestGame game, string coinCount, string adCount)
    {
        var section = game.Tap("MergeBottomBar/Shop").Wait(0.5f).Find("MergeShopMenu/MergeShopEnergyUnit");
        Layout.ArrangeStale();
        var counts = section.GetAllBelow<Label>().ToList();
        var (coins, adverts) = (counts.Single(label => label.Text == coinCount), counts.Single(label => label.Text == adCount));
        Assert.Equal(coins.Node.WorldPosition.Y, adverts.Node.WorldPosition.Y, 3);
        // Measured from the section's own position, the row does not depend on scrolling, and
        // rounding lets the caller compare the tuples exactly.
        return (section.Size, MathF.Round(coins.Node.WorldPosition.Y - section.WorldPosition.Y, 3));
    }

    [Fact]
    public void OutOfEnergyTheShopButtonOpensTheMergeShopAtTheFootOfItsList()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.EnergyNum"] = 0 }).OpenBoard().Lay((4, 3, 9005, 0));
        game.TapProp(4, 3).TapProp(4, 3).WaitFor("MergeNoEnergyMenu").Wait(0.5f);

        game.Tap("MergeNoEnergyMenu/Shop").WaitFor("MergeShopMenu/EnergyByCoins").Wait(0.5f);
        var list = game.Find<ScrollView>();
        // Without room to scroll, an offset of zero would pass the next check and prove nothing.
        Assert.True(list.MaxOffset > 0);
        Assert.Equal(list.MaxOffset, list.Offset, 1);
    }

    [Fact]
    public void APropOfTheDayWaitsForTheBoardAndCostsMoreAfterEachPurchaseAlsoWhenTheShopOpensAgain()
    {
        using var game = MergeGame.Start(saved: new() { ["PlayerData.CoinNum"] = 1000 }).OpenBoard();
        GameManager.Setting.SetInt("PlayerData.MergeLimitedTimeSupply1", 2003);
        OpenSupply(game);
        Assert.Contains("40", game.Texts("MergeShopMenu/Supply1"));

        game.Tap("MergeShopMenu/Supply1/Buy").Wait(0.5f).Tap("MergeShopMenu/Supply1/Buy").Wait(0.5f);
        // The price of 40 rises by a tenth to 44 for the second purchase. A third would be 48.4,
        // which the reopened shop shows as 48.
        Assert.Equal(1000 - 40 - 44, Data.CoinNum);
        Assert.Equal([2003, 2003], Data.GetAllAdditionalPropIds());
        // The setting holds the purchases left, not those made: two of three are used, so 1
        // remains.
        Assert.Equal(1, GameManager.Setting.GetInt("PlayerData.MergeSupplyLimitTime1"));
        Assert.Contains("1/3", game.Texts("MergeShopMenu/Supply1"));

        OpenSupply(game.Escape().Wait(0.5f));
        Assert.Contains("48", game.Texts("MergeShopMenu/Supply1"));
    }

    static void OpenSupply(TestGame game)
    {
        game.Tap("MergeBottomBar/Shop").WaitFor("MergeShopMenu/Supply1/Buy").Find<MergeShopMenu>().ScrollToEnd();
        game.Wait(0.5f);
    }

    /// <summary>
    /// The rise compounds: two purchases take 100 to 110 and then to 121, not to 120.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 110)]
    [InlineData(2, 121)]
    public void APropOfTheDayIsTenPerCentDearerForEachBought(int bought, int price) =>
        Assert.Equal(price, MergeShopItemSlot.Price(100, bought));
}
