/*
 * Plays both wheels on the screen, from the map's entrance through paying, collecting and closing,
 * and checks coins, saved counters and the guide that leads to the luxury wheel. A spin takes its
 * price at once and pays its prize on collecting, or at the next start if the game was closed in
 * between. Most journeys begin in AtTheWheel, which leaves the lucky wheel open. The waits matter,
 * since taps have to come after the popups and animations they depend on.
 */
using Zephan.Events;
using Zephan.Services;
using static Zephan.Tests.Rewards.Shopping;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Events;

public sealed class TurntableTests
{
    const string Wheel = "PopupUIManager/NormalTurntable", Luxury = "PopupUIManager/SpecialTurntable";

    /// <summary>
    /// Starts on the map at level 12 and returns once the lucky wheel has stood open for a second.
    /// The caller owns the game and disposes of it.
    /// </summary>
    static TestGame AtTheWheel(int coins = 1000, params (string Key, object Value)[] saved)
    {
        var game = OnMap(level: 12, coins, saved);
        return game.Tap("TurntableEntrance").WaitFor(Wheel).Wait(1);
    }

    [Fact]
    public void The_first_coin_spin_lands_on_the_jackpot_and_the_next_costs_more()
    {
        using var game = AtTheWheel();
        // The short wait lets the price of 100 be taken while the prize is still owing, so the
        // payment can be checked alone.
        game.Tap($"{Wheel}/Coins").Wait(0.2f);
        Assert.Equal(900, game.Coins);
        game.Collect().Wait(1);
        // The sure first jackpot pays 300 coins, and the day's spin counter goes from 0 to 1.
        Assert.Equal((900 + 300, 1), (game.Coins, Player.GetInt(Key.LastDaySpinTime)));

        // The luxury wheel comes by itself the first time, and when it closes a guide shows the way back to it.
        game.WaitFor(Luxury).Wait(1).Tap($"{Luxury}/Close").WaitFor("CommonGuideMenu").Wait(1).Tap(Screen.Size / 2).Wait(0.5f);
        Assert.False(game.Shows("CommonGuideMenu"));
        // The second coin spin costs 300, three times the first.
        Assert.Contains("300", game.Texts($"{Wheel}/Coins"));
        // Opened from its button, the luxury wheel takes the lucky one with it when it closes.
        // When it came by itself, the lucky wheel stayed.
        game.Tap($"{Wheel}/Luxury").WaitFor(Luxury).Wait(1).Tap($"{Luxury}/Close").WaitUntilGone(Wheel);
    }

    [Fact]
    public void The_luxury_guide_points_at_its_button_which_then_closes_both_wheels_with_the_luxury_one()
    {
        using var game = AtTheWheel();
        // Measured before the guide appears, because the guide lifts the button above its mask.
        var button = game.Find($"{Wheel}/Luxury").WorldRect;
        game.Tap($"{Wheel}/Coins").Wait(0.2f).Collect().Wait(1);
        game.WaitFor(Luxury).Wait(1).Tap($"{Luxury}/Close").WaitFor("CommonGuideMenu").Wait(1);

        // The arrow stands on the screen to the right of the button and points left, at it.
        var arrow = game.Find("CommonGuideMenu/Arrow");
        // The drawn part is the arrow's first child, so its bounds are taken instead of those of
        // the node that carries the rotation.
        var drawn = arrow.Children[0].WorldRect;
        var (from, to) = (Camera.WorldToScreen(drawn.Min), Camera.WorldToScreen(drawn.Max));
        Assert.True(Screen.Rect.Contains(from) && Screen.Rect.Contains(to), $"the arrow spans {from} to {to}");
        Assert.True(drawn.Min.X >= button.Centre.X, $"the arrow starts at {drawn.Min.X}, the button's middle is {button.Centre.X}");
        Assert.Equal(270, arrow.Rotation);

        // The button itself stands above the mask, and opens the luxury wheel; closing that now closes both.
        game.Tap($"{Wheel}/Luxury").WaitFor(Luxury).Wait(1);
        Assert.False(game.Shows("CommonGuideMenu"));
        game.Tap($"{Luxury}/Close").WaitUntilGone(Wheel);
        Assert.True(Player.GetBool(NormalTurntable.LuxuryGuideShown));
    }

    [Fact]
    public void A_spin_cut_short_by_closing_the_game_pays_at_the_next_start()
    {
        using var game = AtTheWheel();
        // Two seconds in, the price is gone but the prize has not been collected.
        game.Tap($"{Wheel}/Coins").Wait(2);
        Assert.Equal(900, game.Coins);

        game.Restart().WaitForMap();
        Assert.Equal(900 + 300, game.Coins);
        // A second restart shows that the owed prize is paid once: the coins stay at 1200.
        game.Restart().WaitForMap();
        Assert.Equal(900 + 300, game.Coins);
    }

    [Fact]
    public void The_fifth_spin_of_the_day_brings_the_gift_and_the_entrance_rests()
    {
        using var game = OnMap(level: 12, coins: 1000);
        // Four spins already made today turn the next one into the fifth.
        Player.SetInt(Key.LastDaySpinTime, 4);
        // Step 1 of the ladder would make the first coin spin a sure jackpot. Starting from step 2
        // leaves the prize open, which is why the coins are checked below with a lower bound.
        Player.SetInt(TurntablePick.GuaranteeLevel, 2);
        var bombs = Player.BombPropNum;
        Assert.True(game.Shows("TurntableEntrance/Warning") && game.Shows("TurntableEntrance/pill"));
        game.Tap("TurntableEntrance").WaitFor(Wheel).Wait(1).Tap($"{Wheel}/Coins").Wait(0.2f);
        var paid = game.Coins;
        // The first collect takes the wheel's prize and the second the gift that follows it.
        game.Collect().Wait(1.5f).Collect().Wait(1);

        // Whatever the wheel gave, the gift adds 500 coins and a bomb, and nothing is left owing.
        Assert.True(game.Coins >= paid + 500, $"{game.Coins} coins after {paid}");
        Assert.True(Player.BombPropNum > bombs);
        Assert.Equal("", Player.GetString("PlayerData.TurntableUnpaidSpin"));
        game.WaitFor(Luxury).Wait(1).Tap($"{Luxury}/Close").WaitFor("CommonGuideMenu").Wait(1).Tap(Screen.Size / 2).Wait(0.5f);
        game.Tap($"{Wheel}/Close").WaitUntilGone(Wheel).Wait(0.5f);
        // With the day's fifth spin made, neither the warning nor the pill is left on the
        // entrance.
        Assert.False(game.Shows("TurntableEntrance/Warning") || game.Shows("TurntableEntrance/pill"));
    }

    [Fact]
    public void Too_few_coins_open_the_shop_and_no_advert_changes_nothing()
    {
        using var game = AtTheWheel(coins: 50);
        game.Tap($"{Wheel}/Coins").WaitFor(Shop);
        // The 50 coins do not cover the price of 100, so the tap leads to the shop with no coins
        // taken and no spin counted.
        Assert.Equal((50, 0), (game.Coins, Player.GetInt(Key.NormalTurntableCoinSpinTime)));
    }

    [Fact]
    public void A_luxury_coin_spin_comes_once_a_day()
    {
        using var game = AtTheWheel(coins: 20000);
        game.Tap($"{Wheel}/Luxury").WaitFor("PopupUIManager/SpecialTurntable").Wait(1);
        game.Tap("PopupUIManager/SpecialTurntable/Coins").Wait(0.2f);
        // The luxury spin costs 8000, which leaves 12000 of 20000.
        Assert.Equal(12000, game.Coins);
        game.Collect().Wait(1);
        Assert.True(game.Coins > 12000);

        // The prize is random, so the balance after it is noted and the second tap is checked
        // against that.
        var coins = game.Coins;
        game.Tap("PopupUIManager/SpecialTurntable/Coins").Wait(1);
        Assert.Equal((coins, 1), (game.Coins, Player.GetInt(Key.DailyCoinLuxuryTurntableTimes)));
    }
}
