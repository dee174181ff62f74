namespace Zephan.Map;

/// <summary>How the decoration screens find each other, and how they take the map over and give it back.</summary>
public static class DecorationScreens
{
    /// <summary>The map's page of areas. Both layers have a group of this name.</summary>
    public const string ViewGroup = "Area2";

    const int MainPage = 3;
    const float UnlockDelay = 0.45f;

    /// <summary>The area behind the map.</summary>
    public static DecorationArea? CurrentArea => Area(DecorationDataManager.Instance.NowAreaId, inViewMode: false);

    public static DecorationBtn? EntryButton => BottomPanel?.Node.GetBelow<DecorationBtn>();
    public static StarBarManager? StarBar => TopPanel?.Node.GetBelow<StarBarManager>();

    static UIForm? BottomPanel => UI?.GetUIForm("MapBottomPanel");
    static UIForm? TopPanel => UI?.GetUIForm("MapTopPanel");
    static UIComponent? UI => UIComponent.Exists ? UIComponent.Instance : null;

    public static DecorationArea? Area(int areaId, bool inViewMode) =>
        GameManager.UI.GetUIForm(DecorationDataManager.AreaResourceName(areaId), inViewMode ? ViewGroup : UIGroups.Bg)
            as DecorationArea;

    /// <summary>The form of that class, if it is open in the group.</summary>
    public static T? Open<T>(string group) where T : UIForm => UI?.GetUIGroup(group)?.GetUIForm(typeof(T).Name) as T;

    public static DecorationBottomChoosePanel? ChoosePanel(bool inViewMode) =>
        Open<DecorationBottomChoosePanel>(inViewMode ? ViewGroup : UIGroups.Bottom);

    public static UIGroup? Group(string name) => UI?.GetUIGroup(name);

    /// <summary>Sends the map's panels away and holds it on its main page.</summary>
    public static void TakeOverMap(Action bottomPanelGone)
    {
        Group(UIGroups.Left)?.OnHide();
        Group(UIGroups.Right)?.OnHide();
        TopPanel?.OnHide();
        BottomPanel?.OnHide(bottomPanelGone);
        Group(UIGroups.Slider)?.OnHide();

        LockPaging(true);
        if (MapAreaManager.Instance is { CurrentArea: not MainPage } map)
            map.SetTargetArea(MainPage);
    }

    /// <summary>Brings the map's panels back, and lets it page again once they have settled.</summary>
    public static void GiveMapBack()
    {
        Group(UIGroups.Left)?.OnShow();
        Group(UIGroups.Right)?.OnShow();
        RefreshStars();
        TopPanel?.OnShow();
        BottomPanel?.OnShow();
        Group(UIGroups.Slider)?.OnShow();
        GameManager.Task.AddDelayTriggerTask(UnlockDelay, () => LockPaging(false));
    }

    public static void LockPaging(bool isLocked) => MapAreaManager.Instance?.isLock = isLocked;

    public static void SayAllIsBuilt() => GameManager.UI.ShowWeakHint("Decoration.AllCompleteTip", disableBG: true);

    public static void RefreshStars() => GameManager.Event.Fire(null, StarNumRefreshEventArgs.Create());
}
