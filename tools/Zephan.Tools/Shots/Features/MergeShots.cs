/*
 * Lists the screenshots of the merge event, in a standing and a seasonal variant. Two setups
 * supply clock and save data: Running fills the board, storage box and waiting list, while
 * Seasonal saves only a few guide flags. Every shot in All picks one of them and may add a Before
 * step, an Open action or user data. Forms that lie over the board go through OpenOver, which
 * opens the board and waits for it first. The seasonal data type must be in place before a form
 * that reads it is shown.
 */
using Zephan.Core;
using Zephan.Merge;
using Zephan.UI;

namespace Zephan.Tools;

sealed class MergeShots : IShots
{
    /// <summary>
    /// Entries are joined by '$', their fields by '#', and the last field holds '_'-separated pairs
    /// of the form key|value. The third field repeats the number after ID|, so change both
    /// together; the first two fields form a pair that no other entry uses. The times in it lie
    /// minutes before Running's Now and have to move with it. Running reads this field in its own
    /// initializer, and static fields initialize in textual order, so Board must stay above it.
    /// </summary>
    static readonly string Board = string.Join('$',
        "0#0#2005#1#ID|2005_CMC|0_CAC|0", "0#1#6004#0#ID|6004_CMC|0_CAC|0", "0#2#1001#0#ID|1001_CMC|0_CAC|0",
        "1#0#9005#0#ID|9005_CMC|12_CAC|0", "1#1#10003#2002#ID|10003_CMC|0_CAC|0", "1#3#11004#0#ID|11004_CMC|0_CAC|0",
        "2#2#30001#0#ID|30001_CMC|12_CAC|0_SU|0", "2#4#31001#0#ID|31001_CMC|15_CAC|0_SU|1_SUT|2027-03-02 09:55:00",
        "3#1#12007#0#ID|12007_CMC|0_CAC|3", "3#3#40004#0#ID|40004_CMC|0_CAC|0", "3#5#41003#0#ID|41003_CMC|0_CAC|0",
        "4#2#14005#0#ID|14005_CMC|0_CAC|0", "4#4#16004#0#ID|16004_CMC|0_CAC|0", "5#0#42002#0#ID|42002_CMC|0_CAC|0",
        "5#3#2003#0#ID|2003_CMC|0_CAC|0", "5#4#2003#0#ID|2003_CMC|0_CAC|0", "6#6#43002#0#ID|43002_CMC|6_CAC|0",
        "7#0#7004#0#ID|7004_CMC|0_LMRT|2027-03-02 09:58:00_CAC|0", "7#5#6007#1#ID|6007_CMC|0_CAC|0", "8#3#12010#0#ID|12010_CMC|0_CAC|0");

    // The standing event runs, its popup and tutorial are behind the player, and the board holds a little of everything.
    static readonly GameSetup Running = Shot.Usual with
    {
        Now = new DateTime(2027, 3, 2, 10, 0, 0),
        Saved = new()
        {
            ["Merge_NewPlayerEndTime"] = "2027-03-15 00:00:00",
            ["Merge_Start"] = 2,
            ["PlayerData.ShowedMergeStartMenu"] = 1,
            ["PlayerData.MergeGuide1"] = 1,
            ["PlayerData.MergeGuide2"] = 1,
            ["PlayerData.MergeGuide3"] = 1,
            ["PlayerData.MergeGuide4"] = 1,
            ["PlayerData.MergeGuide5"] = 1,
            ["PlayerData.MergeGuide6"] = 1,
            ["PlayerData.MergeGuide7"] = 1,
            ["PlayerData.MergeGuide8"] = 1,
            ["PlayerData.MergeGuide9"] = 1,
            ["PlayerData.MergeGuide10"] = 1,
            ["PlayerData.EnergyNum"] = 37,
            ["PlayerData.SavedEnergyDateTime"] = "2027-03-02 09:59:00",
            ["PlayerData.MergeTaskStarNum"] = 4,
            ["PlayerData.WaitPropIds"] = "30002_12005",
            ["PlayerData.SavedPropsInStorageBox"] = "ID|12005_CMC|0_CAC|0$ID|6007_CMC|0_CAC|0$ID|11007_CMC|0_CAC|0",
            ["PlayerData.SavedPropDistributedMap"] = Board,
        },
    };

    /// <summary>
    /// The new dictionary replaces the one in Shot.Usual instead of adding to it, so just these
    /// four guide flags are saved. The date is the Monday before Thanksgiving 2023, to go with the
    /// Thanksgiving data type the seasonal shots use.
    /// </summary>
    static readonly GameSetup Seasonal = Shot.Usual with
    {
        Level = 30,
        Now = new DateTime(2023, 11, 20, 10, 0, 0),
        Saved = new() { ["PlayerData.MergeGuide1"] = 1, ["PlayerData.MergeGuide2"] = 1, ["PlayerData.MergeGuide3"] = 1, ["PlayerData.MergeGuide7"] = 1 },
    };

    public IEnumerable<Shot> All =>
    [
        new("MergeEntrance") { Setup = Running, Open = _ => { }, Seconds = 1.5f },
        new("MergeStartMenu") { Setup = Running, UserData = MergeDataType.Default },
        new("MergeEndMenu") { Setup = Running, UserData = MergeDataType.Default },
        new("MergeMainBoard") { Setup = Running, Open = OpenBoard, Seconds = 2 },
        new("MergeHowToPlayMenu") { Setup = Running, Seconds = 2 },
        new("MergeShopMenu") { Setup = Running, Seconds = 1.5f },
        new("StorageBoxMenu") { Setup = Running, Open = game => OpenOver(game, "StorageBoxMenu", null) },
        new("MergeRouteMenu") { Setup = Running, Open = game => OpenOver(game, "MergeRouteMenu", 11004) },
        new("MergeRouteMenu", "generator") { Setup = Running, Open = game => OpenOver(game, "MergeRouteMenu", 9005) },
        new("MergeRefreshMenu") { Setup = Running },
        new("MergeNoEnergyMenu") { Setup = Running },
        new("MergeRewardMenu") { Setup = Running, Open = game => OpenOver(game, "MergeRewardMenu", null) },
        new(MergeRewardPanel.FormName)
        {
            Setup = Running,
            Open = game =>
            {
                // OpenBoard returns without waiting for the board, hence the wait before the panel
                // is presented over it.
                OpenBoard(game);
                game.WaitFor("MergeMainBoard/Board").Wait(0.5f);
                MergeRewardPanel.Present(100, 1300, 12005, 2);
            },
            Seconds = 3,
        },
        new("MergeEntrance", "seasonal") { Setup = Seasonal, Open = OpenSeasonalEntrance, Seconds = 1.5f },
        new("MergeStartMenu", "seasonal") { Setup = Seasonal, UserData = MergeDataType.Thanksgiving },
        new("MergeEndMenu", "seasonal") { Setup = Seasonal, UserData = MergeDataType.Thanksgiving },
        new("MergeMainBoard", "seasonal")
        {
            Setup = Seasonal, Before = _ => GameManager.MergePlayerData.SetMergeDataType(MergeDataType.Thanksgiving), Open = OpenBoard, Seconds = 2,
        },
        new("MergeShopMenu", "seasonal") { Setup = Seasonal, Before = _ => GameManager.MergePlayerData.SetMergeDataType(MergeDataType.Thanksgiving) },
    ];

    static void OpenSeasonalEntrance(TestGame game)
    {
        // The type is set first because ShowUIForm gets no user data here that could carry it. The
        // seasonal start and end menus receive it as UserData instead.
        GameManager.MergePlayerData.SetMergeDataType(MergeDataType.Thanksgiving);
        UIComponent.Instance.ShowUIForm(MergeEntrance.FormName, UIGroups.Left);
    }

    static void OpenBoard(TestGame game) => UIComponent.Instance.ShowUIForm(MergeMainBoard.FormName, UIGroups.Popup);

    /// <summary>
    /// Opens a form above the finished board. The route menus pass a prop number as userData, 11004
    /// or 9005, and both numbers occur in Board; forms that need no data pass null.
    /// </summary>
    static void OpenOver(TestGame game, string form, object? userData)
    {
        OpenBoard(game);
        game.WaitFor("MergeMainBoard/Board").Wait(0.5f);
        Popups.Open(form, userData: userData);
    }
}
