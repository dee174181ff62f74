namespace Zephan.Flow;

/// <summary>Builds the map's panels, entrances and pages, reveals them, and hands over to the automatic popups.</summary>
public sealed class ProcedureMapPreload : ProcedureBase
{
    const float StartProcessWait = 0.5f, FormSettleSeconds = 0.2f;

    /// <summary>From which level on the areas up to which one are fetched ahead, the latest first.</summary>
    static readonly (int Level, int LastArea)[] Downloads = [(121, 10), (31, 4), (11, 3)];

    // Forms that are still being created, or settling after their initialisation.
    int preloadCount;
    float startProcessWaitTime;
    bool preloadComplete, isMenuToMap;

    /// <summary>The forms that come into sight as the map is revealed, all but the entrances, which are chosen as it is built.</summary>
    static readonly string[] InSightAtOnce = [MapTopPanelManager.AssetName, MapBottomPanelManager.AssetName, nameof(MapBottomSlider)];

    static UIComponent UI => UIComponent.Instance;

    /// <summary>
    /// Has the pictures of the map's panels drawn in advance, as they were when the map was last built, for a return to
    /// it: built with every other form of the map in one frame and shown within a few, they would otherwise wait behind
    /// the pictures of all the others.
    /// </summary>
    public static void PrefetchPanels()
    {
        foreach (var form in InSightAtOnce)
            Assets.Find<Prefab>(form)?.PrefetchPictures();
    }

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        (preloadCount, startProcessWaitTime, preloadComplete) = (0, StartProcessWait, false);
        GameManager.Task.OnInit();
        GameManager.Ads.RequestAds();
        RewardManager.Instance.OnInit();
        UI.OnInit();

        PreloadOutOfSight(UIGroups.Top, [MapTopPanelManager.AssetName]);
        PreloadOutOfSight(UIGroups.Bottom, [MapBottomPanelManager.AssetName]);
        PreloadOutOfSight(UIGroups.Left, MapEntrances.Left);
        PreloadOutOfSight(UIGroups.Right, MapEntrances.Right);
        PreloadUIForm(nameof(MapBottomSlider), UIGroups.Slider);
        PreloadUIForm("ShopMenu", UIGroups.Area(MapAreaManager.ShopArea), autoInit: false);
        PreloadUIForm(nameof(DecorationViewPanel), DecorationScreens.ViewGroup);
        PreloadUIForm(nameof(TeamBaseMenu), UIGroups.Area(MapAreaManager.TeamArea), autoInit: false);
        PreloadUIForm("MapSettingMenu", UIGroups.Area(MapAreaManager.SettingsArea), autoInit: false);

        isMenuToMap = fsm.GetData<bool>(LauncherToMap);
        fsm.SetData(LauncherToMap, false);
        DownloadAreasAhead();
    }

    public override void OnUpate(ProcedureOwner fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (!preloadComplete && preloadCount <= 0)
        {
            preloadComplete = true;
            if (isMenuToMap)
                HideSplash();
            else
                ShowMapUI();
        }

        if (preloadComplete && !isMenuToMap && (startProcessWaitTime -= elapseSeconds) <= 0)
            ChangeState<ProcedureExecuteProcess>(fsm);
    }

    static void DownloadAreasAhead()
    {
        var lastArea = Array.Find(Downloads, row => OpenLevels.HasReached(row.Level)).LastArea;
        foreach (var name in DecorationDataManager.AreaIds.Take(lastArea).Skip(1).Select(DecorationDataManager.AreaResourceName))
        {
            GameUtility.HasAsset(name, result =>
            {
                if (result != HasAssetResult.NeedDownload)
                    return;

                Log.Info("Add backgroud Download Task {0} Success", name);
                GameManager.Download.AddDownload(name);
            });
        }
    }

    void PreloadOutOfSight(string group, IEnumerable<string> uiNames)
    {
        foreach (var uiName in uiNames)
            PreloadUIForm(uiName, group);
        UI.GetUIGroup(group)!.OnHide(skipAnim: true);
    }

    void PreloadUIForm(string uiName, string group, bool autoInit = true)
    {
        if (UI.GetUIForm(uiName, group) is { } open)
        {
            if (!autoInit)
                return;

            open.OnReset();
            open.OnInit();
        }
        else if (UIComponent.IsInCatalogue(uiName))
        {
            preloadCount++;
            UI.CreateUIForm(uiName, UI.GetUIGroup(group), OnCreated, CountDown, autoInit: autoInit);
        }

        void OnCreated(UIForm form)
        {
            form.Node.Active = true;
            if (autoInit)
                GameManager.Task.AddDelayTriggerTask(FormSettleSeconds, CountDown, clearTrigger: true);
            else
                CountDown();
        }
    }

    void CountDown() => preloadCount--;

    void HideSplash()
    {
        UI.HideBlackBg();
        if (UI.GetUIForm(SplashLoadingMenuManager.AssetName, UIGroups.Popup) is { } splash)
        {
            splash.Hide(ShowMapUI);
            return;
        }

        ShowMapUI();
        Log.Error("splashLoadingMenu is null");
    }

    // The groups stay covered until the automatic popups are over.
    void ShowMapUI()
    {
        isMenuToMap = false;
        foreach (var group in UIGroups.MapFrame.Select(name => UI.GetUIGroup(name)!))
        {
            group.ShowAllLoadedUIForms();
            group.Cover = true;
            if (group.GroupName != UIGroups.Slider)
                group.OnShow();
        }
    }
}
