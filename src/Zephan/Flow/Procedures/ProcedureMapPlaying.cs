namespace Zephan.Flow;

/// <summary>The map belongs to the player. Popups that come due wait until it is at rest on its main area.</summary>
public sealed class ProcedureMapPlaying : ProcedureOnMap, IBackKeyOwner
{
    /// <summary>The settings area, where the back key offers to quit; from any other area it leads there.</summary>
    const int SettingsArea = 5;

    /// <summary>
    /// How long the map stands with no popup over it, once it has come, before the level start menu is made ready for a
    /// tap: the map's forms have settled in by then.
    /// </summary>
    const int StartMenuAheadFrames = Time.StepsPerSecond / 2;

    /// <summary>How long the map stands at rest before the pictures of the way into a level are drawn in advance.</summary>
    const int LevelArtRestFrames = 2 * Time.StepsPerSecond;

    // The frames still to come before each is done; none once it is. Counted in the frames themselves, which allocates
    // nothing, where a task asked for again while a popup stood over the map made garbage in each of its frames.
    int startMenuIn = -1, levelArtIn = -1;

    static bool ArePopupsDue => GameManager.Process is { ProcessEnd: true } and ({ ReactivateProcess: true } or { Count: > 0 });

    static bool IsMapAtRest =>
        MapAreaManager.Instance is { CurrentArea: MapAreaManager.MainArea, isLock: false, Status: MapAreaState.Static }
        && UIComponent.Instance.CurrentPopup is null;

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        MapAreaManager.Instance?.OnInit();

        // A player on the map is most likely to start a level next: the pictures of its start menu and of its loading
        // are drawn meanwhile, once the map has stood at rest for a while.
        (startMenuIn, levelArtIn) = (StartMenuAheadFrames, LevelArtRestFrames);
        CompileAhead();
    }

    /// <summary>Makes the level start menu ready while the map stands bare, rather than in a frame that a popup over it is busy with.</summary>
    void BuildStartMenuAheadWhenDue()
    {
        if (startMenuIn < 0)
            return;

        startMenuIn = UIComponent.Instance.CurrentPopup is null ? startMenuIn - 1 : StartMenuAheadFrames;
        if (startMenuIn > 0)
            return;

        startMenuIn = -1;
        if (LevelDoor.IsOnMap)
            LevelStartMenuManager.BuildAhead();
    }

    /// <summary>
    /// Has the code of the map and of what it leads to compiled on a thread of its own, once in a process: from the
    /// loading that leads to the map, whose splash leaves the cores idle, so that it is done by the time the player sits
    /// on the map.
    /// </summary>
    public static void CompileAhead()
    {
        // Whatever the player opens from the map is reached through its tabs and built of the kit and the engine's
        // controls and texts: their code comes first.
        CodeAhead.CompileNamespaceOf(typeof(MapAreaManager));
        CodeAhead.CompileNamespaceOf(typeof(Kit));
        CodeAhead.CompileEngine();

        // Then that of the level start menu, the board and the level's end, of the procedures that load it and lead
        // back, of the root and the framework that they use, of the player's tables, and of the rewards that fly to the
        // map on the way back.
        CodeAhead.CompileNamespaceOf(typeof(LevelStartMenuManager));
        CodeAhead.CompileNamespaceOf(typeof(GameWinState));
        CodeAhead.CompileNamespaceOf(typeof(BallBurst));
        CodeAhead.CompileNamespaceOf(typeof(ProcedureMapPlaying));
        CodeAhead.CompileNamespaceOf(typeof(GameManager));
        CodeAhead.CompileNamespaceOf(typeof(GameEntry));
        CodeAhead.CompileNamespaceOf(typeof(Zephan.PlayerData.CommaList));
        CodeAhead.CompileNamespaceOf(typeof(RewardManager));

        // The way into a level lets go of the map's pools and forms, stops its sounds and notes the level's start.
        CodeAhead.CompileNamespaceOf(typeof(AppFramework.ObjectPool.IObjectPoolManager));
        CodeAhead.CompileNamespaceOf(typeof(AppFramework.UI.IUIManager));
        CodeAhead.CompileNamespaceOf(typeof(AppFramework.Sound.ISoundManager));
        CodeAhead.CompileNamespaceOf(typeof(Zephan.Services.EventJournal));
        CodeAhead.CompileDrawing();
    }

    public override void OnLeave(ProcedureOwner fsm, bool isShutdown)
    {
        MapAreaManager.Instance?.OnReset();
        base.OnLeave(fsm, isShutdown);
    }

    /// <summary>
    /// Has the pictures of the level start menu, the tips and the board's frame drawn in advance, whose reading leaves
    /// some ten megabytes of objects to collect: not as the map comes, when a tap on its tabs or entrances may open a
    /// form in the frames that those collections would pause, but once it has stood at rest on its main area with
    /// nothing over it for two seconds; at once when the level start menu is open before that.
    /// </summary>
    void PrefetchLevelArtWhenDue()
    {
        if (levelArtIn < 0)
            return;

        if (UIComponent.Instance.CurrentPopup is { Name: LevelStartMenuManager.FormName })
            levelArtIn = 0;
        else
            levelArtIn = IsMapAtRest ? levelArtIn - 1 : LevelArtRestFrames;
        if (levelArtIn > 0)
            return;

        levelArtIn = -1;
        LevelStartMenuManager.Prefetch();
        GameTipsMenu.Prefetch();
        GameCabinet.Prefetch();
    }

    public void OnBackKey()
    {
        if (MapAreaManager.Instance is not { isLock: false } map)
            return;

        if (map.CurrentArea == SettingsArea)
            Popups.Open("QuitGameMenu");
        else if (UIComponent.Instance.GetUIForm("MapBottomSlider", UIGroups.Slider) is MapBottomSlider slider)
            slider.OnBottomButtonClick(SettingsArea);
    }

    protected override void OnStay(ProcedureOwner fsm)
    {
        BuildStartMenuAheadWhenDue();
        PrefetchLevelArtWhenDue();
        if (ArePopupsDue && IsMapAtRest)
            ChangeState<ProcedureExecuteProcess>(fsm);
    }
}
