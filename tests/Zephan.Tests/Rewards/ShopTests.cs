using System.Reflection;
using Microsoft.Data.Sqlite;
using Zephan.Map;
using Zephan.Services;
using static Zephan.Tests.Rewards.Shopping;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Rewards;

public class ShopTests
{
    /// <summary>
    /// Node name under which Bars lists the bar that pays coins for adverts.
    /// </summary>
    const string Adverts = "card_blue";

    [Fact]
    public void A_treasure_gives_exactly_its_items()
    {
        using var game = OnMap(coins: 100).OpenShop();
        Assert.Equal([Adverts, "SpecialOffer", "PrinceTreasure"], Bars(game));
        game.Tap($"{Shop}/More offers");
        Assert.Equal(14, Bars(game).Length);
        Assert.Contains("19.99 USD", game.Texts($"{Shop}/QueenTreasure"));

        // The bar lies further down the list, so it is dragged into view before the tap.
        game.Drag($"{Shop}/Scroll", new Vector2(0, 500)).Tap($"{Shop}/QueenTreasure/Buy");
        Assert.Contains("19.99 USD", game.Texts("StoreStandIn"));
        game.Pay().Collect().CloseDim();

        // 100 coins at the start and 11000 from the treasure make 11100. The two zeros matter as
        // much: goods that the treasure does not hold must not appear.
        Assert.Equal([11100, 3, 3, 3, 3, 0, 0], [game.Coins, Player.BombPropNum, Player.WildCardPropNum, Player.StraightPunchPropNum,
            Player.TransverseEliminationPropNum, Player.Boost1Num, Player.TurnbackPropNum]);
        Assert.All([Player.InfiniteLifeTime, Player.GetInfiniteBoostTime(BoostType.Boost3)], left => Assert.InRange(left, 179, 180.1));
        Assert.Equal(["11100"], game.Texts("MapTopPanel/CoinBar"));
        Assert.Contains(game.Events, sent => sent.GetProperty("name").GetString() == "af_purchase");

        // A payer has no adverts left to remove, and sees the dearest first.
        var bars = Bars(game.OpenShop().Tap($"{Shop}/More offers"));
        Assert.Equal(["SpecialOffer", "SuperiorTreasure", "Huge_Coins", "Small_Coins"], [bars[1], bars[2], bars[7], bars[12]]);
    }

    [Fact]
    public void Cancelling_or_a_lost_connection_gives_nothing_and_leaves_the_shop_working()
    {
        using var game = OnMap(coins: 100).OpenShop();
        var buy = $"{Shop}/PrinceTreasure/Buy";
        // First of three ways to fail: the player cancels in the store. After it come a device
        // without a connection and a store that fails by itself.
        game.Tap(buy).Tap("StoreStandIn/Cancel").Tap("ShopCancelMenu/Continue");

        Conditions.Everywhere.Offline = true;
        game.Tap(buy).Tap("ShopInaccessiableMenu/Close");
        (Conditions.Everywhere.Offline, Platform.Store.Conditions.Fails) = (false, true);
        game.Tap(buy).Wait(1);
        // Neither coins nor the purchased flag may change, since that flag marks the player as a
        // payer.
        Assert.Equal((100, false), (game.Coins, Player.GetBool(Key.IsPurchased)));

        Platform.Store.Conditions.Fails = false;
        // 100 + 5000 = 5100, read after a restart, so the goods come from the saved game and not
        // from memory.
        Assert.Equal(5100, game.Tap(buy).Pay().Restart().Coins);
    }

    [Fact]
    public void A_store_that_was_down_at_the_start_is_tried_again_and_every_refusal_is_reported()
    {
        // The error is announced before Boot because the failed start of the store is logged
        // during it.
        using var game = TestGame.Open(new GameSetup { Level = 10, BeforeBoot = () => Platform.Store.Conditions.Offline = true })
            .ExpectError("initialize failed").Boot().WaitForMap();
        List<PurchaseFailureReason> refusals = [];
        // Two calls in a row: the first is still being worked on when the second arrives.
        GameManager.Purchase.BuyProduct(ProductNameType.Small_Coins, null, refusals.Add);
        GameManager.Purchase.BuyProduct(ProductNameType.Small_Coins, null, refusals.Add);
        game.Tap("ShopInaccessiableMenu/Continue");
        // The second call is refused at once, so its answer stands first; the first call gets its
        // own once the store has proved out of reach.
        Assert.Equal([PurchaseFailureReason.ExistingPurchasePending, PurchaseFailureReason.PurchasingUnavailable], refusals);

        Platform.Store.Conditions.Offline = false;
        Assert.Equal(5000, game.OpenShop().Tap($"{Shop}/PrinceTreasure/Buy").Pay().Coins);
    }

    [Fact]
    public void Five_adverts_a_day_pay_coins_and_a_gift()
    {
        using var game = OnMap(coins: 0).WaitFor("MapTopPanel/ShopAdsCoinReadyWarner/icon_warning").OpenShop();
        for (var advert = 1; advert <= 5; advert++)
        {
            game.WaitFor($"{Shop}/Watch/icon_warning").Tap($"{Shop}/Watch").WatchAdvert().Collect();
            Assert.Equal(advert * 100, game.Coins);
            // Until the fifth advert is seen, a tap straight after a reward must open no advert;
            // the five minutes added below end that pause.
            if (advert < 5)
                Assert.False(game.Tap($"{Shop}/Watch").Wait(1).Shows("AdvertStandIn"));
            game.MoveClock(TimeSpan.FromMinutes(5));
        }

        game.WaitFor("ChestRewardPanel/WoodenChest").Collect();
        // With the day's five adverts used up their bar is gone, and Remove_ads moves up among the
        // first three.
        Assert.Equal(["SpecialOffer", "PrinceTreasure", "Remove_ads"], Bars(game));
        Assert.Single(game.Events, sent => $"{sent}".Contains("AdForCoinGift"));
        Assert.Contains(Adverts, Bars(game.Restart(after: TimeSpan.FromDays(1)).WaitForMap().OpenShop()));
    }

    [Fact]
    public void The_maps_own_shop_sells_the_special_offer_and_the_end_of_adverts()
    {
        using var game = OnMap(level: 19, coins: 0).WaitFor("NewPlayerPackageEntrance");
        // Marks the five paid adverts of the day as used, so the advert bar does not stand among
        // the bars compared below.
        Player.SetInt(Key.GetDailyCoinTime, 5);
        game.Tap("ShopTab").Tap("ShopMenu/Remove_ads/Buy").Pay().Tap("RemovePopupAdsBuySuccessMenu/Close");
        game.Tap("ShopMenu/SpecialOffer/Buy").Pay().WaitFor("WelcomeGift").Collect();

        // Both offers just bought have left the list, and the next ones have moved up.
        Assert.Equal(["PrinceTreasure", "QueenTreasure", "Small_Coins"], Bars(game));
        Assert.Equal(["2000"], game.Texts("ShopMenu/CoinBar"));
        Assert.Null(UIComponent.Instance.GetUIForm("NewPlayerPackageEntrance"));
    }

    [Fact]
    public void Lives_are_had_for_an_advert_for_coins_and_from_the_store()
    {
        using var game = OnMap(coins: 2299);
        // Leaves one life of five; the advert adds one, which makes the two checked below.
        Player.ConsumeLifeNum(4);
        Offer("OneLifeForAds").WatchAdvert().Collect();
        Assert.Equal(2, Player.LifeNum);

        Offer("RefillLivesForCoin").Collect();
        // At five lives a second refill only shows a hint and takes nothing: 2299 - 300 = 1999 is
        // paid once.
        Offer("RefillLivesForCoin").WaitFor("WeakHintMenu");
        Assert.Equal((5, 1999), (Player.LifeNum, game.Coins));

        // 1999 coins are too few for this offer, so the tap leads to the shop. The treasure brings
        // 6999, and the same offer then costs 2000, leaving 4999.
        game.Tap("TwoHoursUnlimitedLivesForCoin").Tap($"{Shop}/PrinceTreasure/Buy").Pay().Collect();
        game.Tap("TwoHoursUnlimitedLivesForCoin").Collect().CloseDim();
        Assert.Equal(4999, game.Coins);
        Assert.InRange(Player.InfiniteLifeTime, 179, 180.1);

        Popups.Open("FreeLifeShop");
        game.Tap("FiveLivesForPurchase").Pay().Collect();
        // Bought lives go on top of a full five instead of stopping there: 5 + 5 = 10.
        Assert.Equal(10, Player.LifeNum);

        Popups.Open("FreeLifeShop");
        game.Tap("TransferForTeam").Tap("FreeLifeJoinTeamPanel/Find a team").CloseDim();
        game.WaitUntil(() => MapAreaManager.Instance!.CurrentArea == MapAreaManager.TeamArea);

        TestGame Offer(string name)
        {
            Popups.Open("FreeLifeShop");
            return game.Wait(2).Tap(name);
        }
    }

    [Fact]
    public void Every_package_has_a_price_and_goods()
    {
        using var game = OnMap();
        var products = Packages.Table.shopPackagesData.Select(row => row.Type).ToList();
        // Assert.Subset takes the larger set first: both products of each season must have a row
        // in the package table.
        Assert.All(Season.All, season => Assert.Subset(products.ToHashSet(), new HashSet<ProductNameType> { season.Pack, season.Sale }));
        Assert.All(products, product => Assert.NotEmpty(Packages.ItemsOf(product)));
        // The bank's products are reached by adding the tier to CoinsBank0, so their enum values
        // must stay consecutive and in the order of the tiers.
        Assert.All(
            products.Concat(BankTier.All.Select((_, tier) => ProductNameType.CoinsBank0 + tier)),
            product => Assert.Matches(@"^\d+\.\d\d USD$", GameManager.Purchase.GetPrice(product)));
    }

    [Fact]
    public void Goods_are_on_the_disk_by_the_time_the_store_takes_the_payment()
    {
        using var game = OnMap(coins: 100);
        var id = GameManager.DataTable.Get<DTProductID>().GetProductID(ProductNameType.PrinceTreasure)!;

        // Between two frames, as a store answers, with nothing after it that could commit the frame.
        var listener = (IStoreListener)typeof(PurchaseComponent).GetField("manager", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(GameManager.Purchase)!;
        // Called directly and on the same thread, so no frame passes between the payment and the
        // look at the file.
        listener.ProcessPurchase(new StoreProduct(id, ProductKind.Consumable, 4.99m, "USD"), "paid");

        // A separate connection without pooling sees only what has been committed, not what the
        // game still holds in an open transaction.
        using var save = new SqliteConnection($"Data Source={Path.Combine(game.Profile, "save.db")};Mode=ReadOnly;Pooling=False");
        save.Open();
        using var read = save.CreateCommand();
        read.CommandText = $"SELECT value FROM preferences WHERE key = '{Key.CoinNum}'";
        Assert.Equal(5100L, read.ExecuteScalar());
    }

    /// <summary>
    /// Reads the bars in tree order, each by the name of its first child, after a wait that lets
    /// the list settle.
    /// </summary>
    static string[] Bars(TestGame game) =>
        [.. game.Wait(1.5f).Find<ShopMenuManager>().Node.Find("Bars")!.GetAllBelow<ShopBar>().Select(bar => bar.Node.Children[0].Name)];
}
