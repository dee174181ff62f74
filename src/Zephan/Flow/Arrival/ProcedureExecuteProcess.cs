using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Flow;

/// <summary>Greets the player on the map: queues the flights, popups and guides that are due, and waits until they are over.</summary>
public sealed partial class ProcedureExecuteProcess : ProcedureOnMap
{
    public const string LevelStartProcess = "AutoShowLevelStartMenu";

    const string IsRestoreDataCausedProcess = "IsRestoreDataCausedProcess", LevelStartMenu = "LevelStartMenu";

    // The level start menu comes last, unless another popup has claimed this visit.
    bool autoShowLevelMenu;

    static ProcessComponent Queue => GameManager.Process;

    static PlayerDataComponent Player => GameManager.PlayerData;

    static DataNodeComponent Data => GameManager.DataNode;

    static UIComponent UI => UIComponent.Instance;

    /// <summary>How often the player has come back from a level since the launch.</summary>
    static int Returns => GameManager.Scene.GameToMapTimes;

    static bool IsBackFromLevel => GameManager.Scene.SceneChangeType == SceneChangeType.GameToMap;

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        autoShowLevelMenu = true;

        // The highest priority goes first; equal ones keep this order.
        RegisterGetCoinAndStarRewardProcess(30);
        RegisterRefreshTaskBarProcess(20);
        LavaDungeonProcess(9);
        RegisterShowTurntableProcess(7);
        RegisterShowGiftPackProcess(6);
        RegisterShowCoinsBankProcess(5);
        RegisterShowPersonRankMenuProcess(4);
        RegisterShowPeekRankFinishedProcess(10);
        RegisterShowPersonRankFinishedProcess(10);
        RegisterShowTeamRankFinishedProcess(10);
        RegisterShowPeekRankEnterMenuProcess(7);
        RegisterShowRushRankFinishedProcess(10);
        RegisterShowRushRankEnterMenuProcess(7);
        RegisterShowTeamRankEnterMenuProcess(7);
        RegisterWinningStreakUnlockProcess(7);
        RegisterBallEliminationTaskUnlockProcess();
        RegisterShowZephanPassMenuProcess(7);
        RegisterShowDailyTaskMenuProcess(7);
        RegisterShowMergeStartMenuProcess(7);
        RegisterShowMergeEndProcess(6);
        RegisterShowDailyCoinMenuProcess(6);
        RegisterShowBalloonRiseStartMenuProcess(5);
        RegisterLavaDungeonTipsPanelProcess(4);
        if (!RegisterShowLoginGuideProcess(1))
            RegisterShowTeamGuideProcess(1);
        RegisterEntranceObjectsFlyProcess(10);
        RegisterShowDecorationMenuProcess(10);
        RegisterShowRateMenuProcess(6);
        RegisterShowLevelStartMenuProcess(0);
        RegisterPromotionPopupProcess(5);

        Data.SetData(IsRestoreDataCausedProcess, false);
        Queue.ExecuteProcess();
    }

    public override void OnLeave(ProcedureOwner fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        if (isShutdown)
            return;

        foreach (var group in UIGroups.MapFrame)
            UI.GetUIGroup(group)?.Cover = false;
        Queue.ReactivateProcess = false;
        EntranceFlyObjectManager.Instance?.Clear();
    }

    protected override void OnStay(ProcedureOwner fsm)
    {
        if (Queue.ProcessEnd)
            ChangeState<ProcedureMapPlaying>(fsm);
    }

    protected override void OnLevelStart()
    {
        base.OnLevelStart();
        if (GameManager.Task.BallEliminationTaskManager.CurrentTask is not null)
            Data.SetData("LastBallEliminationTaskEliminationNum", Player.GetInt(Key.BallEliminationTaskEliminationNum));
    }

    static bool Saved(string key) => Player.GetBool(key);

    static bool HasPassed(string dateKey) => Player.GetDateTime(dateKey) < Clock.Now;

    /// <summary>Queues a process that ends at once unless its start says that something has been opened.</summary>
    static void Register(string process, int priority, Func<bool> tryStart) => Queue.Register(process, priority, () =>
    {
        if (!tryStart())
            Queue.EndProcess(process);
    });

    /// <summary>Queues a popup, which ends the process when it closes. One that no catalogue lists is left out.</summary>
    static bool Register(AutoPopup popup, int priority)
    {
        var exists = UIComponent.IsInCatalogue(popup.Form);
        if (exists)
            Register(popup.Process, priority, popup.TryOpen);
        return exists;
    }

    /// <summary>Queues a popup after which the level start menu stays shut.</summary>
    bool RegisterClaimingVisit(AutoPopup popup, int priority)
    {
        var isQueued = Register(popup, priority);
        autoShowLevelMenu &= !isQueued;
        return isQueued;
    }

    void RegisterShowLevelStartMenuProcess(int priority)
    {
        if (!IsBackFromLevel || !autoShowLevelMenu || Player.NowLevel > MaxLevel || GameManager.Activity.PeekRankManager.CheckIsOpen())
            return;

        // Its pictures, let go while the level was played, are drawn in advance while the map's own come in and the
        // popups before it take their turn, rather than by the frame that first shows it.
        LevelStartMenuManager.Prefetch();
        Register(LevelStartProcess, priority, () =>
        {
            if (UI.CurrentPopup is not null)
                return false;

            Data.SetData("TargetOpenLevelNumber", 0);
            Popups.Open(LevelStartMenu, _ => Queue.EndProcess(LevelStartProcess), () => Queue.EndProcess(LevelStartProcess));
            return true;
        });
    }
}
