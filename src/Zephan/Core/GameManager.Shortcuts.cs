/*
 * Builds a list of captioned test actions that change the running game through GameManager's
 * components or a model's shared instance. The list is made anew at each read of DebugShortcuts,
 * while its lambdas reach for components only when they run. Running such an entry therefore needs
 * a booted game, and it acts on whichever components are registered at that moment.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Core;

public sealed partial class GameManager
{
    /// <summary>The features' shortcuts for testing, which the debugger's operations list after its own.</summary>
    public static IEnumerable<(string Caption, Action Run)> DebugShortcuts =>
    [
        ("使用Yandex", () => Ads.IsUseYandex = true),
        ("Add Zephan Pass 15 Key", () => DebuggerComponent.AddSaved(Key.TotalZephanPassKeyNum, 15)),
        ("Add BallEliminationTask 40 Key", () => DebuggerComponent.AddSavedOnMap(Key.BallEliminationTaskEliminationNum, 40)),
        ("Add BallEliminationTask 1000 Key", () => DebuggerComponent.AddSavedOnMap(Key.BallEliminationTaskEliminationNum, 1000)),
        ("Add Double Time 15min", AddDoubleTime),
        ("Clear Request CD", TeamShortcuts.ClearRequestCooldown),
        ("Max Star", () => PlayerData.AddStarNum(999)),
        ("Add 1000 drop", AddThousandDrops),
        ("Restart DropRush", () => Activity.RestartRushRank()),
        ("Add 5 candies", () => DebuggerComponent.AddSaved(Key.CurrentPinataTargetNum, 5)),
        ("Refresh CoinsBank Coins", () => Activity.CoinBankCheckOnLevelFinished()),
        ("Add Team Robot", TeamShortcuts.AddRobot),
        ("Enable Change Time", () => PlayerData.SetBool(Key.NetworkTimeChangeEnabled, true)),
        ("Enable Merge Task Cheat", () => DataNode.SetData("EnableMergeTaskCheat", true)),
        ("BalloonRiseWin", () => BalloonRise.OnGameWin()),
        ("BalloonRiseFail", () => BalloonRise.OnGameFail()),
        ("LavaDungeon Win", () => LavaDungeon.OnGameWin(LavaDungeon.CurLevels < LavaDungeonCurves.Steps ? 1 : 0)),
        ("LavaDungeon Fail", () => LavaDungeon.OnGameFail()),
        ("Test ShareText", () => Share.ShareText("This is Subject", StorePage)),
        ("Clear Recent DecorationArea", () => DecorationDataManager.Instance.ClearRecentDecorationArea()),
    ];

    const string StorePage = "https://play.google.com/store/apps/details?id=tarnwick.vostrel.pellocast.zephan.lumo";

    /// <summary>
    /// Goes through GameManager's Task component, not the Task of .NET, at each use, so the entries
    /// above keep hold of no manager from an earlier boot.
    /// </summary>
    static LavaDungeonTaskManager LavaDungeon => Task.LavaDungeonTaskManager;

    // A read of the row is a copy, so the changed row is stored.
    static void AddThousandDrops()
    {
        var own = RushRankModel.Instance.LocalPlayerData;
        own.Score += 1000;
        RushRankModel.Instance.LocalPlayerData = own;
    }

    /// <summary>
    /// The time is added before the event is fired, so a handler that reads it finds the 15 already
    /// counted. The event carries no amount; handlers must ask PlayerData for it.
    /// </summary>
    static void AddDoubleTime()
    {
        PlayerData.AddDoubleRewardTime(15);
        Event.Fire(null, DoubleRewardTimeAddEventArgs.Create());
    }
}
