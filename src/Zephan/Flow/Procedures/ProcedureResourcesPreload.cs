using AppFramework.Localization;

namespace Zephan.Flow;

/// <summary>
/// Starts the services and reads the tables, one step at a time under the splash. It then goes on to the map, or takes a new
/// player straight into the first level.
/// </summary>
public sealed partial class ProcedureResourcesPreload : ProcedureBase
{
    readonly TaskPool<ConditionTriggerTask> preloadTaskPool = new();
    SplashLoadingMenuManager splashLoadingMenu = null!;
    int totalTaskCount, finishedTaskCount;
    bool straightEnterGame, initBg, loadMapBgComplete;

    int TasksLeft => preloadTaskPool.WaitingTaskCount + preloadTaskPool.WorkingAgentCount;

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        splashLoadingMenu = (SplashLoadingMenuManager)UIComponent.Instance.GetUIForm(SplashLoadingMenuManager.AssetName)!;
        straightEnterGame = GameManager.PlayerData is { NewPlayer: true, NowLevel: 1 };

        preloadTaskPool.AddAgent(new ConditionTriggerTaskAgent());
        QueueSteps();
        totalTaskCount = TasksLeft;
        if (!straightEnterGame)
            ProcedureMapPlaying.CompileAhead();
    }

    public override void OnUpate(ProcedureOwner fsm, float elapseSeconds, float realElapseSeconds)
    {
        preloadTaskPool.Update(elapseSeconds, realElapseSeconds);
        if (TasksLeft > 0 || !splashLoadingMenu.CheckSliderAnimComplete())
            return;

        if (straightEnterGame && !initBg)
            ShowLevelBackdrop();

        if (loadMapBgComplete || GameManager.DataNode.GetData("stright_EnterGame", false))
            EnterLevel(fsm);
        else if (!straightEnterGame)
            ChangeState<ProcedureMapPreload>(fsm);
    }

    public override void OnLeave(ProcedureOwner fsm, bool isShutdown)
    {
        preloadTaskPool.Shutdown();
        (splashLoadingMenu, totalTaskCount, finishedTaskCount) = (null!, 0, 0);
        straightEnterGame = initBg = loadMapBgComplete = false;
        if (!isShutdown)
        {
            FinishStartUp();
            TakeStartUpIntoOldest();
        }

        base.OnLeave(fsm, isShutdown);
    }

    void AddLoadTriggerTask(Action startAction, Func<bool>? checkCompleteAction = null, float timeOut = 0) =>
        preloadTaskPool.AddTask(ConditionTriggerTask.Create(
            startAction, checkCompleteAction ?? (() => true), OnLoadingTaskComplete, OnLoadingTaskComplete, timeOut));

    void OnLoadingTaskComplete() => splashLoadingMenu.SetTargetValue((float)++finishedTaskCount / totalTaskCount);

    void ShowLevelBackdrop()
    {
        initBg = true;

        // The cloud save may have brought a later level while the splash was up.
        if (GameManager.PlayerData.NowLevel == 1)
            ShowRuntimeForm("GameNormalBg", UIGroups.General, () => loadMapBgComplete = true);
        else
            loadMapBgComplete = true;
    }

    void EnterLevel(ProcedureOwner fsm)
    {
        UIComponent.Instance.HideUIForm(splashLoadingMenu, recycleTime: 0);
        GameManager.PlayerData.ConsumeLifeNum(1);
        fsm.SetData(LauncherToMap, false);
        ChangeScene(fsm, GameScene);
    }

    static void FinishStartUp()
    {
        GameManager.DataNode.SetData("gameplay_speedup", GameManager.Firebase.GetBool("gameplay_speedup", false));
        GameManager.MergePlayerData.Initialize();
        GameManager.MergeTask.Initialize();
        GameManager.MergeEnergy.Initialize();
        UnpaidSpin.GrantUnpaid();
        UseDownloadedFont();
    }

    // What the start-up made and keeps for as long as the program runs (the tables, the player's data, what reads and
    // writes them) was left among the younger objects, and the first collection of those after it, in the first level's
    // load, copied all of it into the oldest: 10 to 15 ms in a frame of the loading tips. It is taken there now, while
    // the splash still stands, and the level's load then copies only what it made itself. Each collection of the
    // younger two moves what lives on by one generation, so the youngest take two.
    static void TakeStartUpIntoOldest()
    {
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    static void UseDownloadedFont()
    {
        var language = (Language)GameManager.DataNode.GetData(ProcedureMenu.HasLanguageDownloading, 0);
        if (language == 0)
            return;

        GameManager.DataNode.SetData(ProcedureMenu.HasLanguageDownloading, 0);
        GameManager.Localization.HasFontAsset(language).Completed += check =>
        {
            if (check.Result == AppFramework.Resource.HasAssetResult.AssetOnDisk)
                GameManager.Localization.Language = language;
        };
    }
}
