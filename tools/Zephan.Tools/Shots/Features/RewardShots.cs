/*
 * Lists the screenshots of the reward panels, shop, coins bank, entry packs and seasonal offers.
 * All joins four fixed groups and adds three shots for each season in Season.All. Small factories
 * carry the common parts: Panel queues goods and shows them, EntryPack reopens a form until the
 * wanted pack appears, and Holding and Saved build setups from a few values. A shot's Before sets
 * what its form reads on opening, and its Then works on the open form.
 */
using Zephan.Board;
using Zephan.Core;
using Zephan.PlayerData;
using Zephan.Rewards;
using Zephan.UI;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tools;

/// <summary>The reward panels, the shop, the coins bank and the offers.</summary>
sealed class RewardShots : IShots
{
    /// <summary>
    /// Shots take the first few of these, so the order decides what a panel shows: three kinds are
    /// 1500 coins, 3 bombs and the 60 of infinite life. A type must not occur twice among the first
    /// three, because RewardMenu's shot makes them dictionary keys.
    /// </summary>
    static readonly ItemData[] Goods =
    [
        new(TotalItemType.Coin, 1500), new(TotalItemType.Bomb, 3), new(TotalItemType.InfiniteLife, 60),
        new(TotalItemType.InfiniteBoost2, 30), new(TotalItemType.Wild_Card, 2),
    ];

    public IEnumerable<Shot> All => [.. Panels, .. Shop, .. Bank, .. Offers, .. Season.All.SelectMany(InSeason)];

    static IEnumerable<Shot> Panels =>
    [
        Panel(RewardPanelType.DefaultRewardPanel, 5),
        Panel(RewardPanelType.ChestRewardPanel, 1),
        Panel(RewardPanelType.ZephanChestRewardPanel, 2),
        Panel(RewardPanelType.DecorationChestRewardPanel, 4),
        Panel(RewardPanelType.MapTaskChestRewardPanel, 5) with { Before = _ => UIComponent.Instance.ShowBlackBg() },
        Panel(RewardPanelType.JackpotRewardPanel, 3),
        Panel(RewardPanelType.JackpotRewardPanel, 5) with
        {
            Look = "luxury",
            Before = _ => GameManager.DataNode.SetData(JackpotRewardPanel.IsLuxuryNode, true),
        },
        Panel(RewardPanelType.NewPlayerPackageRewardPanel, 0) with
        {
            Before = _ => RewardManager.Instance.AddNeedGetReward(ProductNameType.SpecialOffer),
        },
        new(nameof(RewardMenu))
        {
            Then = game =>
            {
                // The menu is open but its area has no goods yet, so the shot fills it by hand.
                // OnShow waits for CheckLoadComplete, as the area loads its items after OnInit.
                var (panel, area) = (game.Find<RewardMenu>().Node.GetBelow<RewardPanel>()!, game.Find<RewardMenu>().Node.GetBelow<RewardArea>()!);
                area.OnInit(Goods[..3].ToDictionary(item => item.type, item => item.num), autoGetReward: false, panel);
                game.WaitUntil(area.CheckLoadComplete);
                panel.OnShow(area, null);
            },
        },
    ];

    static IEnumerable<Shot> Shop =>
    [
        new("ShopMenu") { Open = OpenShop, Seconds = 3 },
        new("ShopMenu", "treasures") { Open = OpenShop, Then = game => Unfold(game, 0.33f) },
        new("ShopMenu", "coins") { Open = OpenShop, Then = game => Unfold(game, 1) },
        new("ShopMenu", "page")
        {
            Open = game => game.Tap("ShopTab").Wait(1),
            Setup = Saved((Key.PurchasedSpecialOffer, true)),
            Before = _ =>
            {
                GameManager.PlayerData.SetInt(Key.GetDailyCoinTime, 3);
                // Counted from Clock.Now, so the end lies four minutes ahead whatever date the
                // setup has.
                GameManager.PlayerData.SetDateTime(Key.AdsCoinColdingEndTime, Clock.Now.AddMinutes(4));
            },
        },
        new(nameof(StoreStandIn)) { Open = _ => GameManager.Purchase.BuyProduct(ProductNameType.QueenTreasure, null) },
        new("FreeLifeShop") { Before = _ => GameManager.PlayerData.ConsumeLifeNum(3) },
        new(nameof(FreeLifeShowPanel)),
        new(nameof(FreeLifeShowPanel), "lives")
        {
            Then = game => game.Find<FreeLifeShowPanel>().ShowSenders(["Hazel", "\u2802Marigold", "Bramblewood Bob", "Pip", "Juniper"]),
        },
    ];

    static IEnumerable<Shot> Bank =>
    [
        new("SaveBoxMenu") { Setup = Holding(1260) },
        new("SaveBoxMenu", "full") { Setup = Holding(5000) },
        new("SaveBoxEntranceBtn") { Setup = Holding(1260), Open = _ => OnMap("SaveBoxEntranceBtn") },
        new("CoinsBankAnimMenu") { Setup = Holding(1260), Before = _ => GameManager.Activity.AddCoinBankNum(), Seconds = 0.3f },
        new("CoinsBankAnimMenu", "full") { Setup = Holding(5000), Before = _ => GameManager.Activity.AddCoinBankNum() },
    ];

    static IEnumerable<Shot> Offers =>
    [
        new(nameof(NewPlayerPackageEntrance)) { Open = _ => OnMap(nameof(NewPlayerPackageEntrance)) },
        EntryPack("hard", LevelDifficulty.HARD, ProductNameType.SpecialOffer1),
        EntryPack("heroic", LevelDifficulty.HEROIC, ProductNameType.SpecialOffer2),
        EntryPack("coins", LevelDifficulty.HEROIC, ProductNameType.SpecialOffer3),
    ];

    static IEnumerable<Shot> InSeason(Season season)
    {
        // Five and a half days before the offer's end, derived from each season so that its date
        // needs no upkeep here.
        var setup = Shot.Usual with { Now = season.GiftPackEndTime.AddDays(-5.5) };
        return
        [
            new(season.PackForm) { Setup = setup },
            new(season.SaleForm) { Setup = setup },
            new(season.EntranceForm) { Setup = setup, Open = _ => OnMap(season.EntranceForm) },
        ];
    }

    /// <summary>
    /// Queues the first kinds of Goods and shows them in the given panel. The count must lie
    /// between 0 and 5, or the range throws. With 0 nothing is queued here, and the new player
    /// package relies on its Before step to queue the product's rewards.
    /// </summary>
    static Shot Panel(RewardPanelType panel, int kinds) => new($"{panel}")
    {
        Seconds = 5,
        Open = _ =>
        {
            foreach (var (type, num) in Goods[..kinds])
                RewardManager.Instance.AddNeedGetReward(type, num);
            RewardManager.Instance.ShowNeedGetRewards(panel);
        },
    };

    static Shot EntryPack(string look, LevelDifficulty difficulty, ProductNameType pack) => new(nameof(EntryGiftPack), look)
    {
        Before = _ => GameManager.DataNode.SetData("LevelDifficulty", (int)difficulty),
        Then = game =>
        {
            // Opening the form again can bring another pack. The loop has no other exit, so the
            // pack asked for must be one that reopening arrives at under the given difficulty.
            while (game.Find<EntryGiftPack>().ProductType != pack)
                Popups.Open(nameof(EntryGiftPack));
        },
    };

    static void OpenShop(TestGame game) => game.Tap("MapTopPanel/CoinBar/Add");

    /// <summary>
    /// Unfolds the further offers, waits for the list to grow and then scrolls by fraction: 0.33 is
    /// a third of the way and 1 the end.
    /// </summary>
    static void Unfold(TestGame game, float scrolled) =>
        game.Tap("PopupUIManager/ShopMenu/More offers").Wait(1).Find("PopupUIManager/ShopMenu").GetBelow<ScrollView>()!.Fraction = scrolled;

    static void OnMap(string entrance) => UIComponent.Instance.ShowUIForm(entrance, UIGroups.Right);

    static GameSetup Holding(int coins) =>
        Saved((Key.SaveBoxActivityInited, true), (Key.SaveBoxCurrentLevel, 1), (Key.SaveBoxCurrentCoinNum, coins));

    /// <summary>
    /// Replaces the saved values of Shot.Usual with these alone. A key given twice makes
    /// ToDictionary throw.
    /// </summary>
    static GameSetup Saved(params (string Key, object Value)[] values) => Shot.Usual with { Saved = values.ToDictionary() };
}
