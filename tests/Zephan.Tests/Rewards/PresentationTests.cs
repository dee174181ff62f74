/*
 * Drives the reward queue and its panels inside a running game, from queuing goods to the moment
 * the last icon has landed. A test queues types and amounts as two parallel lists with
 * AddNeedGetReward, starts the show with ShowNeedGetRewards, then taps the screen or lets
 * autoGetReward collect. Queue.GettingRewardCount tells how far the flight is: above zero while
 * icons are under way, zero once they are home. Queue and Player belong to the running game, so
 * each test starts its own with OnMap and disposes it.
 */
using static Zephan.Core.TotalItemType;
using static Zephan.Tests.Rewards.Shopping;

namespace Zephan.Tests.Rewards;

public class PresentationTests
{
    [Fact]
    public void Rewards_are_granted_at_once_and_counted_as_they_land()
    {
        using var game = OnMap(coins: 1000);
        Queue.AddNeedGetReward([Coin, Bomb, InfiniteLife, Coin, InfiniteBoost2, RemoveAds], [400, 2, 60, 300, 30, 1]);
        // Nothing is on show yet, but the balance already holds 1000 + 400 + 300 = 1700. The
        // presentation only plays back what queuing has granted; timed goods are the exception, as
        // the zeros further down show.
        Assert.Equal((1700, 2, true), (game.Coins, Player.BombPropNum, GameManager.Ads.IsRemovePopupAds));

        var completions = 0;
        Queue.ShowNeedGetRewards(onGetRewardComplete: () => completions++);
        game.WaitFor("Tap to collect");
        // The two coin entries are merged into one icon of 700, sixty minutes read as 1h, and
        // RemoveAds adds no text. Ordinal order makes the comparison independent of the layout and
        // of the machine's culture.
        Assert.Equal(["1h", "30m", "700", "x 2"], game.Texts("RewardManager/RewardArea").Order(StringComparer.Ordinal));
        // The clocks of timed goods must not run while the player is still looking at the panel,
        // so both are zero until their icons land.
        Assert.Equal((0, 0), (Player.InfiniteLifeTime, Player.GetInfiniteBoostTime(BoostType.Boost2)));

        HashSet<int> counted = [];
        // The pattern "is var _" is true for any value, so the left side serves to record the
        // bar's number at each poll, and only the completion ends the wait.
        game.Tap(Screen.Size / 2).WaitUntil(() => counted.Add(int.Parse(game.Texts("MapTopPanel/CoinBar")[0])) is var _ && completions > 0);
        // A minimum of 1000 shows that the bar starts from the balance before the reward, although
        // the balance itself is 1700 by now.
        Assert.Equal((1000, 1700, 1), (counted.Min(), counted.Max(), completions));
        // A bar that jumped straight to the total would leave two values in the set; more than
        // seven means that it counted up in steps.
        Assert.True(counted.Count > 7);
        Assert.InRange(Player.InfiniteLifeTime, 59, 60.1);
        Assert.InRange(Player.GetInfiniteBoostTime(BoostType.Boost2), 29, 30.1);
    }

    [Fact]
    public void A_tap_while_rewards_fly_home_leaves_the_map_out_of_reach()
    {
        using var game = OnMap(coins: 1000);
        Queue.AddNeedGetReward([Coin, Bomb, Wild_Card, Boost1], [400, 2, 2, 1]);
        Queue.ShowNeedGetRewards();
        game.WaitFor("Tap to collect").Tap(Screen.Size / 2).Wait(0.3f);
        // Makes sure that icons are still in the air. Without it the second tap could come after
        // the landing, and the check that the map is blocked would prove nothing.
        Assert.True(Queue.GettingRewardCount > 0);

        game.Tap(Screen.Size / 2).Wait(0.3f);
        Assert.False(game.CanTap("MapTopPanel/LifeBar/Add"));
        game.WaitUntil(() => Queue.GettingRewardCount == 0).Wait(0.3f);
        Assert.True(game.CanTap("MapTopPanel/LifeBar/Add"));
    }

    // An advert's coins, say, that arrive while a chest's rewards are on show.
    [Fact]
    public void Rewards_presented_while_others_are_on_show_follow_them_once_they_are_collected()
    {
        using var game = OnMap(coins: 1000);
        Queue.AddNeedGetReward([Bomb], [2]);
        var completions = new List<string>();
        Queue.ShowNeedGetRewards(onGetRewardComplete: () => completions.Add("bomb"));
        game.WaitFor("Tap to collect");

        Queue.AddNeedGetReward([Coin], [50]);
        Queue.ShowNeedGetRewards(onGetRewardComplete: () => completions.Add("coins"));
        // Nothing new was queued for this call, yet its callback must still be heard, and only
        // after the coins before it.
        Queue.ShowNeedGetRewards(onGetRewardComplete: () => completions.Add("nothing more"));
        game.Tap(Screen.Size / 2).WaitUntil(() => completions.Count > 0);
        // The first collection completes its own call alone; the coins wait for a panel and a tap
        // of their own.
        Assert.Equal(["bomb"], completions);

        game.WaitFor("Tap to collect");
        Assert.Equal(["50"], game.Texts("RewardManager/RewardArea"));
        game.Tap(Screen.Size / 2).WaitUntil(() => completions.Count == 3);
        Assert.Equal(["bomb", "coins", "nothing more"], completions);
        Assert.Equal(1050, game.Coins);
    }

    [Fact]
    public void Timed_goods_that_never_landed_start_at_the_next_map()
    {
        using var game = OnMap();
        Queue.AddNeedGetReward([InfiniteLife, DoubleReward], [60, 15]);
        // Queued but never shown, the goods have not started. Had the clocks run from the queuing,
        // three hours would have used up both the 60 and the 15 minutes.
        game.Restart(after: TimeSpan.FromHours(3));
        Assert.InRange(Player.InfiniteLifeTime, 59, 60.1);
        Assert.InRange(Player.GetDoubleRewardTime(), 14, 15.1);
    }

    [Fact]
    public void In_a_level_a_prop_flies_to_its_button_and_coins_borrow_a_bar()
    {
        using var game = OnMap(level: 30);
        // Fired by hand to put the game into its level state, in which rewards fly to the skill
        // buttons.
        GameManager.Event.Fire(null, GameStartEventArgs.Create());
        var button = game.Find<GameSkillPanelManager>().skills[1].Node;
        game.Wait(8);
        Queue.AddNeedGetReward([Bomb, Coin, Life], [3, 50, 1]);
        Queue.ShowNeedGetRewards(autoGetReward: true);

        var icon = game.Find<DefaultFlyReward>();
        game.WaitUntil(() => icon.GetRewardAnimFinish);
        Assert.InRange(Vector2.Distance(icon.Node.WorldPosition, button.WorldPosition), 0, 0.2f);
        // The borrowed bar still shows 1000 at this moment, because the coins have not landed in
        // it, though queuing has already granted them.
        Assert.Equal(["1000"], game.Texts("RewardArea/CoinBar"));
        game.WaitUntil(() => Queue.GettingRewardCount == 0).WaitUntilGone("CoinBar").WaitUntilGone("LifeBar");
        Assert.Contains("3", game.Texts("GameSkillPanel"));
    }

    [Theory]
    [InlineData(RewardPanelType.ChestRewardPanel, false)]
    [InlineData(RewardPanelType.MapTaskChestRewardPanel, false)]
    [InlineData(RewardPanelType.DecorationChestRewardPanel, false)]
    [InlineData(RewardPanelType.NewPlayerPackageRewardPanel, false)]
    [InlineData(RewardPanelType.ZephanChestRewardPanel, false)]
    [InlineData(RewardPanelType.JackpotRewardPanel, false)]
    [InlineData(RewardPanelType.JackpotRewardPanel, true)]
    public void A_chest_lets_all_out_before_it_takes_a_tap_and_can_be_opened_again(RewardPanelType chest, bool isLuxury)
    {
        using var game = OnMap();
        GameManager.DataNode.SetData(JackpotRewardPanel.IsLuxuryNode, isLuxury);
        // The second round opens the same kind of panel again, so anything the first left behind,
        // such as a stuck state or missing icons, would show.
        for (var round = 0; round < 2; round++)
        {
            var iconsAtTap = 0;
            Queue.AddNeedGetReward([Coin, Bomb, Life, Boost1, TurnbackProp], [100, 1, 1, 1, 1]);
            // The count is taken in the callback that starts the collection, the moment a tap is
            // first accepted.
            Queue.ShowNeedGetRewards(
                chest, onStartGetReward: () => iconsAtTap = Queue.Node.GetAllBelow<FlyReward>().Count(icon => icon.Node.IsLive));
            // Taps at every poll, so a panel that took a tap too early would start collecting with
            // fewer than the five icons out.
            game.Wait(0.3f).WaitUntil(() => game.Tap(Screen.Size / 2) is var _ && iconsAtTap > 0, seconds: 2);
            game.WaitUntil(() => Queue.GettingRewardCount == 0);

            Assert.Equal(5, iconsAtTap);
            Assert.DoesNotContain(Queue.Node.GetAllBelow<Graphic>(), graphic => graphic.IsRunning);
        }
    }

    [Fact]
    public void The_jackpot_counts_up_from_the_coins_before_its_prize()
    {
        using var game = OnMap(coins: 200);
        Queue.AddNeedGetReward([Coin, Bomb], [700, 1]);
        Queue.ShowNeedGetRewards(RewardPanelType.JackpotRewardPanel, autoGetReward: true);
        // The balance is already 900, but the panel must begin at the 200 from before the prize
        // and count up by 700.
        Assert.Equal(["200"], game.Texts("JackpotRewardArea/CoinBar"));
        game.WaitUntil(() => game.Texts("JackpotRewardArea/CoinBar") is ["900"]).WaitUntilGone("JackpotRewardArea/CoinBar");
    }

    [Fact]
    public void A_caller_always_hears_back_and_may_present_again_from_its_completion()
    {
        using var game = OnMap().ExpectError("NeedGetRewardCount").ExpectError("fail").ExpectError("count not match");
        List<string> heard = [];
        // Two types against one amount are refused as a whole, so the queue stays empty: showing
        // it returns false, but the callback is still called.
        Queue.AddNeedGetReward([Coin, Bomb], [1]);
        Assert.False(Queue.ShowNeedGetRewards(onGetRewardComplete: () => heard.Add("empty")));

        // With no asset for the chest panel the presentation cannot open, and its completion has
        // to come all the same.
        Assets.Provide(nameof(ChestRewardPanel), null);
        Queue.AddNeedGetReward(Bomb, 1);
        Queue.ShowNeedGetRewards(RewardPanelType.ChestRewardPanel, autoGetReward: true, () =>
        {
            Queue.AddNeedGetReward(Wild_Card, 1);
            Queue.ShowNeedGetRewards(RewardPanelType.None, autoGetReward: true, () => heard.Add("second"));
        });
        // One asked for meanwhile waits, and hears back once those before it are over, the one from the completion too.
        Assert.False(Queue.ShowNeedGetRewards(onGetRewardComplete: () => heard.Add("busy")));

        game.WaitUntil(() => heard.Count == 3);
        // The call made inside the completion is asked for last but heard before "busy", which was
        // already waiting.
        Assert.Equal(["empty", "second", "busy"], heard);
    }

    [Theory]
    [InlineData(Coin)]
    [InlineData(InfiniteLife)]
    [InlineData(InfiniteBoost1)]
    public void The_icon_of_a_task_flies_in_place_of_a_new_one_and_stays_its_owners(TotalItemType type)
    {
        using var game = OnMap();
        var owner = UIComponent.Instance.GetUIGroup(UIGroups.Top)!.Node;
        var icon = owner.Add(Component.Create<TaskFlyReward>()).Require<TaskFlyReward>();
        icon.Init([type], [90]);
        Queue.AddNeedGetReward(type, 90);
        // Lends the queue an icon that already stands on the screen, so it has to be handed over
        // before the show begins.
        Queue.AddRewardFlyObject(icon);
        Queue.ShowNeedGetRewards(RewardPanelType.None, autoGetReward: true);
        game.WaitUntil(() => Queue.GettingRewardCount == 0);

        // The icon has flown and hangs under its owner again; the queue may neither keep nor
        // destroy what it was lent.
        Assert.Equal((true, owner), (icon.GetRewardAnimFinish, icon.Node.Parent));
        // The map's task bar shows its own task's reward.
        Assert.Single(Stage.Root.GetAllBelow<FlyReward>(), reward => reward.Node.GetAbove<Zephan.Pass.MapTaskBarManager>() is null);
    }
}
