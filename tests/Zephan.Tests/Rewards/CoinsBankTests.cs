/*
 * Follows the coin bank as levels fill it, a purchase empties it and two weeks end it. Holding
 * saves a bank of a given tier and content before the start, and WinLevels then reports finished
 * levels straight to the activity, without playing them. The tests move the clock or restart the
 * game and compare the bank's tier and coins.
 */
using Zephan.Services;
using static Zephan.Tests.Rewards.Shopping;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Rewards;

public class CoinsBankTests
{
    static SaveBoxManager Bank => GameManager.Activity.SaveBoxManager;

    [Fact]
    public void The_bank_fills_is_bought_and_returns_larger()
    {
        using var game = OnMap(new GameSetup { Level = 25, Coins = 0, Remote = { ["CDFor_CoinBank"] = 2 } });
        // Each level adds 90 coins: 33 make 2970, where the main button only says OK, and the 34th
        // makes 3060, which can be bought.
        WinLevels(33);
        game.Tap("SaveBoxEntranceBtn");
        Assert.Contains("OK", game.Texts("SaveBoxMenu/Main"));
        game.Tap("SaveBoxMenu/Rules").Wait(1).Tap("CoinsBankRules/OK").Tap("SaveBoxMenu/Close");

        WinLevels(1);
        game.Tap("SaveBoxEntranceBtn").Tap("SaveBoxMenu/Main").Pay().WaitUntil(() => Queue.GettingRewardCount == 0).CloseDim();
        Assert.Equal((34 * 90, false), (game.Coins, game.Shows("SaveBoxEntranceBtn")));

        WinLevels(1);
        Assert.False(game.Restart().WaitForMap().Shows("SaveBoxEntranceBtn"));
        // The first win after the purchase leaves the bank away, even over a restart; the second
        // brings it back empty and at tier 3.
        WinLevels(1);
        Assert.Equal((3, 0, 0), (Bank.BoxLevel, Bank.CurrentCoinNum, Bank.ShownCoinNum));
        game.Restart().WaitFor("SaveBoxEntranceBtn");
    }

    [Theory]
    [InlineData(1, false, 0, 5000)]
    [InlineData(1, true, 1, 0)]
    [InlineData(6, true, 5, 0)]
    public void A_full_bank_lapses_after_two_weeks(int tier, bool hasBought, int nextTier, int coinsThen)
    {
        using var game = Holding(BankTier.All[tier].Capacity - 1, tier, (Key.IsPurchased, hasBought));
        // The bank is one coin short, so the first win fills it and the second must not push it
        // over its capacity.
        WinLevels(2);
        game.Restart(after: TimeSpan.FromDays(13));
        Assert.Equal((tier, BankTier.All[tier].Capacity), (Bank.BoxLevel, Bank.CurrentCoinNum));

        // The first move completes the fourteen days and the bank lapses. The further thirty must
        // not make it lapse again.
        game.MoveClock(TimeSpan.FromDays(1)).Step().MoveClock(TimeSpan.FromDays(30)).Step();
        Assert.Equal((nextTier, coinsThen), (Bank.BoxLevel, Bank.CurrentCoinNum));
    }

    [Fact]
    public void Offline_the_banks_buttons_come_back()
    {
        using var game = Holding(4000, tier: 1);
        Conditions.Everywhere.Offline = true;
        game.Tap("SaveBoxEntranceBtn").Tap("SaveBoxMenu/Main").Tap("ShopInaccessiableMenu/Continue").Tap("SaveBoxMenu/Close").CloseDim();
        Assert.Equal((4000, 0), (Bank.CurrentCoinNum, game.Coins));
    }

    [Theory]
    [InlineData(1000, "1090")]
    [InlineData(5000, "5000")]
    public void The_animation_counts_a_level_in_and_closes_itself(int before, string after)
    {
        // A level takes 1000 to 1090, while 5000 stays, since tier 1 holds no more.
        using var game = Holding(before, tier: 1);
        WinLevels(1);
        Popups.Open("CoinsBankAnimMenu");
        game.WaitUntil(() => game.Texts("CoinsBankAnimMenu").Contains(after)).WaitUntilGone("CoinsBankAnimMenu").CloseDim();
    }

    static TestGame Holding(int coins, int tier, params (string, object)[] more) => OnMap(
        level: 30, coins: 0, [(Key.SaveBoxActivityInited, true), (Key.SaveBoxCurrentLevel, tier), (Key.SaveBoxCurrentCoinNum, coins), .. more]);

    static void WinLevels(int count)
    {
        for (; count > 0; count--)
            GameManager.Activity.CoinBankCheckOnLevelFinished();
    }
}
