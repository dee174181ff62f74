/*
 * Lists the screenshots of the season pass, the daily task and the map task. Season is the base
 * setup, and Activated and Tuesday derive from it, so a change to its date or saved values can
 * reach them too. Shots that need live state beyond the save set it in Before through Count,
 * MapCount or KeysBeyondTheLastStage. The bank column shots act in Then, because ShowBank needs a
 * live column to work on.
 */
using Zephan.Core;
using Zephan.Pass;
using Zephan.UI;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tools;

sealed class PassShots : IShots
{
    /// <summary>A season under way: stage 4, the welcome and first rewards claimed.</summary>
    static readonly GameSetup Season = Shot.Usual with
    {
        Level = 40,
        Now = new DateTime(2027, 1, 5, 12, 0, 0),
        Saved = new()
        {
            [Key.ShowedZephanPassUnlockMenu] = 2,
            [Key.ZephanPassEndDate] = new DateTime(2027, 1, 11, 15, 0, 0),
            [Key.TotalZephanPassKeyNum] = 30,
            [Key.MainMenuTotalZephanPassKeyNum] = 30,
            [Key.CurrentZephanPassIndex] = 5,
            ["ZephanPassFreeRewardGet0"] = 2,
            ["ZephanPassFreeRewardGet1"] = 2,
        },
    };

    /// <summary>
    /// Copies Season's saved values and adds to them, so the season's dates and keys stay while the
    /// pass counts as activated. Season has to be declared above, since static fields initialize in
    /// textual order.
    /// </summary>
    static readonly GameSetup Activated = Season with
    {
        Saved = new(Season.Saved) { [Key.IsZephanPassActivated] = 2, ["ZephanPassZephanRewardGet0"] = 2, ["ZephanPassZephanRewardGet2"] = 2 },
    };

    public IEnumerable<Shot> All =>
    [
        new(ZephanPassSeason.Entrance) { Setup = Season, Open = game => game.WaitForMap().Wait(1) },
        new(ZephanPassSeason.UnlockMenu) { Setup = Season },
        new(ZephanPassSeason.MainMenu) { Setup = Season, Seconds = 2 },
        new(ZephanPassSeason.MainMenu, "activated") { Setup = Activated, Seconds = 2 },
        new(ZephanPassMainMenu.PurchaseMenu) { Setup = Season },
        new(ZephanPassMainMenu.PopupPurchaseMenu) { Setup = Season },
        new(ZephanPassOffer.SuccessMenu) { Setup = Activated, Seconds = 2 },
        new(ZephanPassMainMenu.GuideMenu) { Setup = Season, Seconds = 2 },
        new("ZephanPassEndMenu") { Setup = Season },
        new("ZephanPassTaskBar") { Setup = Season, Open = Top("ZephanPassTaskBar") },
        new("ZephanPassTaskBar", "locked") { Setup = Season with { Level = 30 }, Open = Top("ZephanPassTaskBar") },
        new("ZephanPassBankColumn") { Setup = Activated, Before = _ => KeysBeyondTheLastStage(25), Then = ShowBank },
        new("ZephanPassBankColumn", "closed") { Setup = Season, Then = ShowBank },
        new(DailyTaskManager.Menu, "offered") { Setup = Tuesday },
        new(DailyTaskManager.Menu) { Setup = Tuesday, Before = _ => Count(1) },
        new(DailyTaskManager.Menu, "claimable") { Setup = Tuesday, Before = _ => Count(3) },
        new(DailyTaskManager.Entrance) { Setup = Tuesday, Before = _ => Count(1), Open = game => game.WaitForMap().Wait(1) },
        new("DailyTaskBanner") { Setup = Tuesday, Before = _ => Count(1), Open = game => Popups.Open("LevelStartMenu"), Seconds = 2 },
        new(MapTaskBarManager.ListMenu) { Setup = Tuesday, Before = _ => MapCount(130) },
        new(MapTaskMenu.InfoMenu) { Setup = Tuesday },
        new("MapTopPanel", "task") { Setup = Tuesday, Before = _ => MapCount(130), Open = game => game.WaitForMap() },
        new("MapTopPanel", "locked") { Setup = Tuesday with { Level = 12 }, Open = game => game.WaitForMap() },
    ];

    /// <summary>
    /// Writes the same count to the manager and to the node holding the last count, so the two show
    /// no difference between them. With 130, both hold 130.
    /// </summary>
    static void MapCount(int count)
    {
        GameManager.Task.BallEliminationTaskManager.TotalEliminationNum = count;
        GameManager.DataNode.SetData(BallEliminationTaskManager.LastCountNode, count);
    }

    /// <summary>A Tuesday, whose task asks for won levels.</summary>
    static readonly GameSetup Tuesday = Season with
    {
        Level = 20,
        // The menu has greeted the player today already.
        Saved = new() { [Key.LastLoginDate] = Season.Now, [Key.AutoShowedDailyTaskMenu] = 2 },
        OffersDailyTask = true,
    };

    /// <summary>
    /// Marks the task as started and its menu as already shown, then sets the progress. Count(1)
    /// gives the task under way and Count(3) the claimable one, while the "offered" shot skips this
    /// method and leaves the task unstarted.
    /// </summary>
    static void Count(int levels)
    {
        GameManager.PlayerData.SetBool(Key.DailyTaskStart, true);
        GameManager.PlayerData.SetBool(Key.AutoShowedDailyTaskMenu, true);
        GameManager.Task.DailyTaskManager.CurrentTargetNum = levels;
    }

    /// <summary>
    /// Returns an action rather than opening anything, so the Top group is looked up when the shot
    /// opens and not when All is built.
    /// </summary>
    static Action<TestGame> Top(string form) => game =>
        UIComponent.Instance.ShowUIForm(form, UIComponent.Instance.GetUIGroup(UIGroups.Top));

    /// <summary>
    /// Adds the given keys to the total for the last stage, so 25 means 25 keys past the end of the
    /// stages, whatever that total is.
    /// </summary>
    static void KeysBeyondTheLastStage(int keys) => GameManager.PlayerData.SetInt(
        Key.MainMenuTotalZephanPassKeyNum, ZephanPassSeason.Total(ZephanPassSeason.LastStage) + keys);

    /// <summary>
    /// Runs OnInit on the last live column so that it takes up the current state. Last throws if no
    /// live column exists, so call this only once the form is open.
    /// </summary>
    static void ShowBank(TestGame game) =>
        Stage.Root.FindAll("ZephanPassBankColumn").Last(node => node.IsLive).Require<ZephanPassBankColumn>().OnInit();
}
