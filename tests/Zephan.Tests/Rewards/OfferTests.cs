/*
 * Walks through the offers on the map: the season's sale and pack, the new player's pack and the
 * entry pack before a level. Each test sets the date or level that decides whether an offer
 * appears, then buys or closes it. Restarts and second taps show that an offer which is used up
 * stays away.
 */
using static Zephan.Tests.Rewards.Shopping;

namespace Zephan.Tests.Rewards;

public class OfferTests
{
    [Theory]
    [InlineData("BlackFriday2024", 11, 28)]
    [InlineData("Xmas2024", 12, 20)]
    public void A_season_offers_its_sale_and_then_its_pack_until_it_ends(string name, int month, int day)
    {
        // The weekend's rush race stays shut, so that nothing but the offers greets the player.
        using var game = OnMap(new GameSetup { Level = 25, Coins = 0, Now = new DateTime(2024, month, day), Saved = { ["PlayerData.RushRankStartTime"] = NoRushRace } });
        // The end is read now, while the season is on, because the restart below is timed from it.
        var (entrance, end) = ($"{name}PackEntrance", Season.OnOffer!.GiftPackEndTime);
        game.Tap(entrance).Tap($"{name}SalePack/Buy").Pay().Collect();
        // The same entrance opens the pack once the sale is bought, and the two together give
        // 14000 coins.
        game.Tap(entrance).Tap($"{name}Pack/Buy").Pay().Collect();
        Assert.Equal(4000 + 10000, game.Coins);

        // Starts again thirty minutes before the end. Some seconds pass on the way to the map, so
        // the countdown shows 29 minutes and any seconds.
        game.Restart(after: end - Clock.Now - TimeSpan.FromMinutes(30)).WaitForMap();
        Assert.Matches(@"^29:\d\d$", Assert.Single(game.Texts(entrance)));
        // The season ends while its pack is open, so both the pack and the entrance must close by
        // themselves.
        game.Tap(entrance).WaitFor($"{name}Pack").MoveClock(TimeSpan.FromMinutes(30));
        game.WaitUntilGone($"{name}Pack").WaitUntilGone(entrance).CloseDim();
    }

    [Theory]
    [InlineData("Halloween2024", 10, 30)]
    [InlineData("Thanksgiving2024", 11, 20)]
    public void No_other_season_opens_its_entrance(string name, int month, int day)
    {
        // The weekend's rush race stays shut, so that nothing but the offers greets the player.
        using var game = OnMap(new GameSetup { Level = 25, Coins = 0, Now = new DateTime(2024, month, day), Saved = { ["PlayerData.RushRankStartTime"] = NoRushRace } });
        Assert.Null(Season.OnOffer);
        Assert.False(game.Wait(2).Shows($"{name}PackEntrance"));
        // Searches the whole stage, so an entrance of another season would be found too. The new
        // player's entrance has the same ending and is left out.
        Assert.DoesNotContain(Stage.Root.Descendants(), node => node.IsLive && node.Name.EndsWith("PackEntrance", StringComparison.Ordinal)
            && node.Name != "NewPlayerPackageEntrance");
    }

    [Fact]
    public void The_new_players_pack_is_there_from_level_19_until_it_is_bought()
    {
        using var game = OnMap(level: 18, coins: 0);
        Assert.False(game.Shows("NewPlayerPackageEntrance"));

        Player.NowLevel = 19;
        // The new level counts after a restart, which builds the map again.
        game.Restart().Tap("NewPlayerPackageEntrance").Tap("NewPlayerPackageMenu/Buy").Pay().WaitFor("WelcomeGift").Collect();
        Assert.Equal((2000, false), (game.Coins, game.Shows("NewPlayerPackageEntrance")));
        Assert.False(game.Restart().WaitForMap().Shows("NewPlayerPackageEntrance"));
    }

    [Theory]
    [InlineData(43, false)]
    [InlineData(49, true)]
    public void The_entry_pack_comes_once_before_a_hard_level_from_level_46(int hardLevel, bool isOffered)
    {
        // Level 43 lies below the limit of 46 and 49 above it, so only the second is offered the
        // pack.
        using var game = OnMap(level: hardLevel, coins: 0);
        Assert.Equal(isOffered, game.Tap("MapBottomPanel/LevelButton").Wait(2).Shows("EntryGiftPack"));
        if (isOffered)
            game.Tap("EntryGiftPack/Close").WaitUntilGone("EntryGiftPack");

        // With or without the pack, the level's start menu follows. Closing it and tapping again
        // must lead straight there, as the pack comes once.
        game.WaitFor("LevelStartMenu").Tap("LevelStartMenu/Close").WaitUntilGone("LevelStartMenu").Tap("MapBottomPanel/LevelButton").WaitFor("LevelStartMenu");
        Assert.False(game.Wait(1).Shows("EntryGiftPack"));
    }
}
