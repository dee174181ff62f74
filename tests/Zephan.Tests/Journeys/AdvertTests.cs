/*
 * Checks the advert services against local networks whose stock, revenue and failures each test
 * sets. Start boots a game and subscribes to the reward and close events, whose outcomes gather in
 * results in the order they arrive. ShowRewarded waits for a loaded advert and shows it, and the
 * test then finishes it, closes it early or lets it fail. Waiting moves the game's own time, so
 * intervals, timeouts and retries are measured in those seconds.
 */
using Zephan.Ads;
using Zephan.Services;

namespace Zephan.Tests.Journeys;

public class AdvertTests
{
    static readonly Dictionary<string, object> OneUnitOfEachKind =
        new() { ["Is_Open_Native_Reward_Ads"] = false, ["Is_Open_Native_Interstitial_Ads"] = false };

    /// <summary>
    /// Holds rewarded and interstitial outcomes alike. xUnit makes a new instance for each test
    /// case, so it starts empty.
    /// </summary>
    readonly List<bool> results = [];

    /// <summary>
    /// Both networks are looked up at each use, so they belong to the platform of the game now
    /// running.
    /// </summary>
    static LocalAdNetwork Plugin => (LocalAdNetwork)Platform.GoogleAds;
    static LocalAdNetwork Native => ((LocalObjectBridge)Platform.Bridge).Network;

    [Fact]
    public void AWatchedAdvertPaysOneClosedEarlyDoesNotAndOneThatFailsStillDoes()
    {
        using var game = Start(new GameSetup { Level = 6, Remote = OneUnitOfEachKind }).ExpectError("Failed To Show");

        // Escape must leave the advert open, or the tap on Done would find nothing.
        ShowRewarded(game).Escape().Tap("AdvertStandIn/Done");
        ShowRewarded(game).Tap("AdvertStandIn/Close");
        Plugin.FailsToShow = true;
        ShowRewarded(game).Wait(1);

        Assert.Equal([true, false, true], results);
        Assert.False(GameManager.Ads.CheckInterstitialAdIsLoaded());
    }

    /// <summary>
    /// The first two shows try each unit once, whatever it pays. The third goes to the higher
    /// revenue: 20,000 micros puts the native unit ahead, 5,000 puts it behind the plugin's.
    /// </summary>
    [Theory]
    [InlineData(20_000, "NativeAd")]
    [InlineData(5_000, "RewardedAd")]
    public void EachUnitIsTriedOnceAndThenTheBetterPayingShows(long nativeMicros, string third)
    {
        using var game = Start(new GameSetup { Level = 6 });
        Native.Revenue = Native.Revenue with { Value = nativeMicros };

        // The five seconds let both units load, so that the choice is between two adverts and not
        // just the one that came first.
        for (var i = 0; i < 3; i++)
            ShowRewarded(game.Wait(5)).Tap("AdvertStandIn/Done");

        var reported = game.Events
            .Where(e => e.GetProperty("name").GetString() == "ad_impression")
            .Select(e => e.GetProperty("parameters").GetProperty(Parameter.ContentType).GetString());
        Assert.Equal(["RewardedAd", "NativeAd", third], reported);
    }

    [Fact]
    public void InterstitialsKeepTheirIntervalAndTheFirstAndFifthBringTheOffer()
    {
        using var game = Start(new GameSetup { Level = 21, Remote = OneUnitOfEachKind });
        var offers = new List<int>();
        for (var shown = 1; shown <= 5; shown++)
        {
            // Just over the interval, so each round may show one; the second try, right after the
            // first has closed, must be refused.
            game.Wait(31);
            Assert.True(GameManager.Ads.ShowInterstitialAd());
            game.Tap("AdvertStandIn/Done").Wait(1);
            Assert.False(GameManager.Ads.ShowInterstitialAd());

            // ShowIfDue calls back at once when no offer is due. If the flag is still false after
            // the call, the popup is open and the callback waits for its closing.
            var wentOn = false;
            RemovePopupAdsMenu.ShowIfDue(() => wentOn = true);
            if (wentOn)
                continue;
            offers.Add(shown);
            game.Tap("RemovePopupAdsMenu/Close").WaitUntil(() => wentOn);
        }

        Assert.Equal([1, 5], offers);
    }

    [Fact]
    public void ANativeInterstitialThatFailsToShowSaysSo()
    {
        // The plugin never answers a request, so the interstitial shown below can only be the
        // native one.
        using var game = Start(new GameSetup { Level = 21, BeforeBoot = () => Plugin.Stock = _ => AdStock.NeverAnswers });
        Native.FailsToShow = true;
        game.Wait(20);

        // True means only that a show was begun; the failure comes later, as a close event whose
        // ShowSuccess is false.
        Assert.True(GameManager.Ads.ShowInterstitialAd());
        game.Wait(1);
        Assert.Equal([false], results);
    }

    /// <summary>
    /// The advert is already on screen when the connection goes, so it still pays. The next load
    /// has to wait: nothing after 20 seconds offline, one within 70 seconds of coming back.
    /// </summary>
    [Fact]
    public void AHeldAdvertStillShowsWithoutANetworkButNoneLoadsUntilItIsBack()
    {
        using var game = Start(new GameSetup { Level = 6, Remote = OneUnitOfEachKind }).ExpectError("rewardedAd is not in dic");

        ShowRewarded(game);
        Platform.Network.Conditions.Offline = true;
        game.Tap("AdvertStandIn/Done").Wait(20);
        Assert.Equal([true], results);
        Assert.False(GameManager.Ads.CheckRewardedAdIsLoaded());

        Platform.Network.Conditions.Offline = false;
        game.Wait(70);
        Assert.True(GameManager.Ads.CheckRewardedAdIsLoaded());
    }

    [Fact]
    public void AFirstLoadThatTimesOutIsTriedAgain()
    {
        // Only the first request goes unanswered: loads is 0 for it and above 0 for each later
        // one, which fills.
        var loads = 0;
        using var game = Start(new GameSetup
        {
            Level = 6,
            Remote = OneUnitOfEachKind,
            BeforeBoot = () => Plugin.Stock = _ => loads++ == 0 ? AdStock.NeverAnswers : AdStock.Fills,
        }).ExpectError("Ads load time out!");

        // Both halves must be false: no advert on screen, and a show refused while nothing is
        // loaded. The retry must then succeed within the next 20 seconds.
        Assert.False(game.Wait(50).Shows("AdvertStandIn") || GameManager.Ads.ShowRewardedAd("Test"));
        game.Wait(20);
        Assert.True(GameManager.Ads.CheckRewardedAdIsLoaded());
    }

    [Fact]
    public void TheSecondFamilyWorksDownItsListAndRecoversFromAShowThatNeverClosed()
    {
        var asked = new List<string>();
        using var game = Start(new GameSetup
        {
            Level = 6,
            Remote = { ["If_Use_AdmobSDK"] = false },
            BeforeBoot = () =>
            {
                ((LocalAdNetwork)Platform.Yandex).Stock = _ => AdStock.Fails;
                ((LocalAdNetwork)Platform.MyTarget).Stock = id =>
                {
                    // The id is added before the count is read, so requests one and two see 1 and
                    // 2 and fail, and the third sees 3 and fills.
                    asked.Add(id);
                    return asked.Count < 3 ? AdStock.Fails : AdStock.Fills;
                };
            },
        });

        ShowRewarded(game.Wait(65)).Tap("AdvertStandIn/Done");
        ShowRewarded(game.Wait(1));
        // The advert from the line before is still open, yet a new show must be accepted.
        Assert.True(GameManager.Ads.ShowRewardedAd("Test"));
        game.Wait(3);

        // Places 0 and 1 fail and place 2 fills. Each later load starts again from the top of the
        // list, once after the first show and once after the second.
        int[] places = [0, 1, 2, 0, 0];
        Assert.Equal(places.Select(place => AdUnitIds.MyTarget_RewardIds[place]), asked);
        Assert.Equal([true, true], results);
    }

    [Theory]
    [InlineData("Agree", "GDPR_GRANTED")]
    [InlineData("Refuse", "GDPR_DENIED")]
    public void NoAdvertComesBeforeTheConsentFormIsAnswered(string answer, string recorded)
    {
        using var game = Start(new GameSetup { Level = 6, Remote = { ["Enable_GPRP"] = true } }).ExpectError("AdsManager: GDPR");
        // Escape must not dismiss the form: no advert may load, and the answer can still be tapped
        // below.
        game.Wait(10).Escape();
        Assert.False(GameManager.Ads.CheckRewardedAdIsLoaded());

        game.Tap($"ConsentStandIn/{answer}").WaitUntil(GameManager.Ads.CheckRewardedAdIsLoaded);
        Assert.Equal([recorded], game.Events.Select(e => e.GetProperty("name").GetString()!).Where(name => name.StartsWith("GDPR")));
        // The answer is kept, so a restart does not ask again.
        Assert.False(game.Restart().Wait(1).Shows("ConsentStandIn"));
    }

    [Fact]
    public void AnAdvertLoadedForAGroupPassesTheBridge()
    {
        using var game = TestGame.Open();
        var advert = new SelfRewarded("group-unit");
        advert.OnAdFailedToShow += (sender, _) => results.Add(sender == advert);
        advert.LoadAd("bundle", "group", "a");
        game.WaitUntil(() => advert.IsLoaded);
        Assert.Equal("group-unit", advert.GetAdUnitId());

        advert.Show();
        // One step is enough for the failure to come back over the bridge, and it must do so
        // before Destroy, which clears the loaded state and the unit id.
        game.Step();
        advert.Destroy();
        Assert.Equal([true], results);
        Assert.Equal((false, null), (advert.IsLoaded, advert.GetAdUnitId()));
    }

    /// <summary>
    /// Waits for the previous advert to go and the next to load, so calls can follow one another.
    /// It returns with the advert still open, unless the network fails to show it.
    /// </summary>
    static TestGame ShowRewarded(TestGame game)
    {
        game.WaitUntilGone("AdvertStandIn").Wait(0.5f).WaitUntil(GameManager.Ads.CheckRewardedAdIsLoaded);
        Assert.True(GameManager.Ads.ShowRewardedAd("Test"));
        return game;
    }

    /// <summary>
    /// Subscribes only once the game has started, as the event service belongs to that game; a test
    /// that wants results must start through here.
    /// </summary>
    TestGame Start(GameSetup setup)
    {
        var game = TestGame.Start(setup);
        GameManager.Event.Subscribe(RewardAdEarnedRewardEventArgs.EventId, (_, e) => results.Add(((RewardAdEarnedRewardEventArgs)e).EarnedReward));
        GameManager.Event.Subscribe(InterstitialAdCloseEventArgs.EventId, (_, e) => results.Add(((InterstitialAdCloseEventArgs)e).ShowSuccess));
        return game;
    }
}
