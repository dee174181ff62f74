/*
 * Plays whole sessions through the test game's own taps and checks when adverts and the remove-ads
 * offer turn up. WinALevel drives one level from the map back to the map and reports both, while
 * Offer raises the offer directly by marking it due. The game lives in static state such as
 * GameManager and Platform, so each test starts its own and disposes of it. Network behaviour is
 * set before boot, so that the first load already meets it.
 */
using Zephan.Ads;
using Zephan.Services;
using Zephan.Tests.Rewards;

namespace Zephan.Tests.Journeys;

/// <summary>Adverts as a player meets them: after levels, in the shop, and without a fill.</summary>
public sealed class AdvertJourneys
{
    /// <summary>
    /// With both native switches off, each kind of advert comes from a single unit, so no second
    /// source can fill in for the first.
    /// </summary>
    static readonly Dictionary<string, object> OneUnitOfEachKind =
        new() { ["Is_Open_Native_Reward_Ads"] = false, ["Is_Open_Native_Interstitial_Ads"] = false };

    /// <summary>
    /// The pairs read as interstitial, then offer. The first win brings both, the second comes
    /// inside the interval and brings neither, the third brings only the advert, and the fourth,
    /// counted as the fifth advert, brings the offer again and buys it.
    /// </summary>
    [Fact]
    public void From_level_21_a_level_ends_in_an_interstitial_kept_apart_by_its_interval_and_none_after_buying_them_away()
    {
        // The merge event, which the win of level 22 opens with a guide of its own, is left to its journeys; the player has
        // a name already, which the person race would ask for after its first win.
        using var game = TestGame.Start(new GameSetup
        {
            Level = 21,
            Coins = 100,
            Remote = OneUnitOfEachKind,
            Saved = { ["Merge_NewPlayerEndTime"] = "2026-01-01 00:00:00", [Constant.PlayerData.UserName] = "Ada" },
        });
        game.Wait(31);

        Assert.Equal((true, true), WinALevel(game, buyTheOffer: false));
        Assert.Equal((false, false), WinALevel(game, buyTheOffer: false));

        game.Wait(31);
        Assert.Equal((true, false), WinALevel(game, buyTheOffer: false));
        // Writing 4 as the number already shown makes the next interstitial the fifth, which
        // brings the offer again, without playing the levels in between.
        GameManager.PlayerData.SetInt(Constant.PlayerData.ShowInterstitialAdTime, 4);
        game.Wait(31);
        Assert.Equal((true, true), WinALevel(game, buyTheOffer: true));

        game.Wait(31);
        Assert.Equal((false, false), WinALevel(game, buyTheOffer: false));
        // The wait after the restart outlasts the interval, so a refusal here can only come from
        // the purchase, which must have survived in the save.
        game.Restart().Wait(31);
        Assert.False(GameManager.Ads.ShowInterstitialAd());
    }

    [Fact]
    public void A_new_player_who_goes_straight_into_the_first_level_has_an_advert_there()
    {
        using var game = TestGame.Start();
        // The procedure is checked only once an advert is loaded, which proves that the loading
        // happened inside the level and not on the map.
        game.WaitUntil(GameManager.Ads.CheckRewardedAdIsLoaded, seconds: 15);
        Assert.Equal("ProcedureGame", game.Procedure);
    }

    [Fact]
    public void Without_a_fill_the_shop_says_the_advert_is_loading_and_one_comes_once_the_network_fills()
    {
        // The Stock lambda captures this variable, so setting it to true later changes the answer
        // to the next request without a restart.
        var fills = false;
        using var game = TestGame.Open(new GameSetup
        {
            Level = 10,
            Coins = 0,
            Remote = OneUnitOfEachKind,
            BeforeBoot = () => ((LocalAdNetwork)Platform.GoogleAds).Stock = _ => fills ? AdStock.Fills : AdStock.Fails,
        }).ExpectError("is not in dic").Boot().WaitForMap();

        game.Wait(10).Tap("ShopTab").WaitFor("ShopMenu/Watch").Tap("ShopMenu/Watch");
        Assert.False(game.WaitFor("WeakHintMenu").Shows("AdvertStandIn"));

        fills = true;
        // The limit is long because the failed loads are tried again only after a pause.
        game.WaitUntil(GameManager.Ads.CheckRewardedAdIsLoaded, seconds: 90);
        game.Tap("ShopMenu/Watch").Tap("AdvertStandIn/Done").Collect();
        Assert.Equal(100, game.Coins);
    }

    /// <summary>
    /// Two taps leave the box unticked and save nothing, so the offer comes a second time. There
    /// one tap leaves it ticked, and the third call goes straight on without a popup.
    /// </summary>
    [Fact]
    public void The_offer_remembers_a_do_not_show_choice_only_while_it_stays_ticked()
    {
        using var game = TestGame.Start(level: 25);
        var continued = 0;
        Assert.True(Offer(game, () => continued++).Tap("RemovePopupAdsMenu/DontShow").Shows(Tick));
        game.Tap("RemovePopupAdsMenu/DontShow");
        Assert.False(GameManager.PlayerData.GetBool(Constant.PlayerData.DontShowPopupAds));
        game.Tap("RemovePopupAdsMenu/Close").WaitUntil(() => continued == 1);

        Assert.False(Offer(game, () => continued++).Shows(Tick));
        game.Tap("RemovePopupAdsMenu/DontShow").Tap("RemovePopupAdsMenu/Close").WaitUntil(() => continued == 2);
        GameManager.DataNode.SetData(RemovePopupAdsMenu.DueNode, true);
        RemovePopupAdsMenu.ShowIfDue(() => continued++);
        // Nothing steps the game before this check, so ShowIfDue must call the continuation at
        // once when the offer is not wanted.
        Assert.Equal(3, continued);
        Assert.False(game.Wait(1).Shows("RemovePopupAdsMenu"));
    }

    const string Tick = "RemovePopupAdsMenu/DontShow/icon_tick";

    /// <summary>
    /// Sets the due mark by hand, which otherwise takes an interstitial, and returns with the offer
    /// open and ready for taps.
    /// </summary>
    static TestGame Offer(TestGame game, Action then)
    {
        GameManager.DataNode.SetData(RemovePopupAdsMenu.DueNode, true);
        RemovePopupAdsMenu.ShowIfDue(then);
        return game.WaitFor("RemovePopupAdsMenu/DontShow").Wait(0.5f);
    }

    /// <summary>
    /// Without kid mode the setting stays null, which is not the same as telling the network false.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, null)]
    public void A_saved_kid_mode_reaches_the_network_before_its_first_advert(bool kidMode, bool? childDirected)
    {
        using var game = TestGame.Start(new GameSetup { Level = 6, Saved = new() { [Constant.PlayerData.KidMode] = kidMode } });
        Assert.Equal(childDirected, Platform.GoogleAds.Settings.ChildDirected);
    }

    /// <summary>Wins a level and goes back to the map: whether an interstitial came, and whether the remove-ads offer did.</summary>
    static (bool Interstitial, bool Offer) WinALevel(TestGame game, bool buyTheOffer)
    {
        var (interstitial, offer) = (false, false);
        game.WaitForMap().EnterLevel().SkipToWin();
        // The condition also acts: each poll makes at most one move, so the next poll judges the
        // screen that the move led to. The general Frame/Close comes last and is barred in a level
        // and while LevelStartMenu shows, since that menu is the sign that the loop is done.
        game.WaitUntil(() =>
        {
            if (game.CanTap("AdvertStandIn/Done"))
                (interstitial, _) = (true, game.Tap("AdvertStandIn/Done"));
            else if (game.CanTap("RemovePopupAdsMenu/Close"))
                (offer, _) = (true, buyTheOffer ? game.Tap("RemovePopupAdsMenu/Buy").Pay() : game.Tap("RemovePopupAdsMenu/Close"));
            else if (game.CanTap("RemovePopupAdsBuySuccessMenu/Close"))
                game.Tap("RemovePopupAdsBuySuccessMenu/Close");
            else if (game.CanTap("GameSettlementMenu/Claim"))
                game.Tap("GameSettlementMenu/Claim");
            else if (game.CanTap("Continue"))
                game.Tap("Continue");
            else if (game.Procedure != "ProcedureGame" && !game.Shows("LevelStartMenu") && game.CanTap("Frame/Close"))
                game.Tap("Frame/Close");
            return game.Procedure == "ProcedureMapPlaying" && game.Shows("LevelStartMenu");
        }, seconds: 90);
        // Leaves the map without a popup, so that the next call can enter a level from there.
        game.Tap("LevelStartMenu/Close").WaitUntil(() => UIComponent.Instance.CurrentPopup is null);
        return (interstitial, offer);
    }
}
