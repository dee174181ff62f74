/*
 * Lists the shots of the map's own bars, panels and background. Mounted waits for the map to bring
 * up a form, while the background is shown outright. The Before steps change the player's goods
 * and then fire the matching events.
 */
using Zephan.Core;
using Zephan.Rewards;
using Zephan.UI;

namespace Zephan.Tools;

sealed class MapShots : IShots
{
    static readonly GameSetup Busy = Shot.Usual with
    {
        Now = new DateTime(2024, 10, 30, 12, 0, 0),
        Coins = 128450,
        Saved = new() { ["PlayerData.UserRecentHeadIconIndex"] = 4 },
    };

    /// <summary>
    /// "completed" sets the level one past MaxLevel, the state of a player who has finished them
    /// all.
    /// </summary>
    public IEnumerable<Shot> All =>
    [
        Mounted("MapBottomPanel"),
        Mounted("MapBottomPanel", "completed") with { Setup = Shot.Usual with { Level = Constant.GameConfig.MaxLevel + 1 } },
        Mounted("MapBottomPanel", "doubled") with { Setup = Busy, Before = GiveTimedGoods },
        Mounted("MapTopPanel") with { Before = SpendLives },
        Mounted("MapBottomSlider"),
        Mounted("CoinBar"),
        Mounted("LifeBar"),
        new("DefaultMapBg") { Open = _ => UIComponent.Instance.ShowUIForm("DefaultMapBg", UIGroups.Bg) },
    ];

    // The map opens these by itself.
    static Shot Mounted(string form, string? look = null) => new(form, look) { Open = game => game.WaitForMap() };

    static void SpendLives(TestGame game)
    {
        GameManager.PlayerData.ConsumeLifeNum(2);
        // The event carries the same change as the call above, -2, to tell its listeners of the
        // two lives spent.
        GameManager.Event.Fire(null, LifeNumChangeEventArgs.Create(-2));
    }

    static void GiveTimedGoods(TestGame game)
    {
        GameManager.PlayerData.AddDoubleRewardTime(30);
        GameManager.PlayerData.AddInfiniteLifeTime(90);
        GameManager.Event.Fire(null, DoubleRewardTimeAddEventArgs.Create());
        // The change is 0 because unlimited time adds no lives, yet the listeners still have to
        // hear that something changed.
        GameManager.Event.Fire(null, LifeNumChangeEventArgs.Create(0));
    }
}
