namespace Zephan.Tests.Rewards;

/// <summary>The steps that journeys through shops and rewards have in common.</summary>
static class Shopping
{
    public const string Shop = "PopupUIManager/ShopMenu";

    public static PlayerDataComponent Player => GameManager.PlayerData;

    public static RewardManager Queue => RewardManager.Instance;

    public static TestGame OnMap(int level = 10, int coins = 1000, params (string Key, object Value)[] saved) =>
        OnMap(new GameSetup { Level = level, Coins = coins, Saved = saved.ToDictionary() });

    public static TestGame OnMap(GameSetup setup) => TestGame.Start(setup).WaitForMap();

    public static TestGame OpenShop(this TestGame game) => game.Tap("MapTopPanel/CoinBar/Add").WaitFor(Shop);

    public static TestGame Pay(this TestGame game) => game.Tap("StoreStandIn/Buy").WaitUntilGone("StoreStandIn");

    /// <summary>Taps the running presentation as soon as it allows, and waits until all has landed.</summary>
    public static TestGame Collect(this TestGame game)
    {
        var panel = game.WaitFor("Tap to collect").Find("Tap to collect").GetAbove<RewardPanel>()!;
        return game.WaitUntil(() => game.Tap(Screen.Size / 2).Wait(0.2f).Shows($"{panel.Node.Name}/Collect") is false, 1)
            .WaitUntil(() => Queue.GettingRewardCount == 0);
    }

    /// <summary>Watches the advert that has just been asked for to its end.</summary>
    public static TestGame WatchAdvert(this TestGame game) => game.Tap("AdvertStandIn/Done");

    public static TestGame CloseDim(this TestGame game) => game.WaitUntil(() => !UIComponent.Instance.blackBg.Node.Active);
}
