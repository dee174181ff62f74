namespace Zephan.Flow;

/// <summary>The map belongs to the player. Popups that come due wait until it is at rest on its main area.</summary>
public sealed class ProcedureMapPlaying : ProcedureOnMap, IBackKeyOwner
{
    /// <summary>The settings area, where the back key offers to quit; from any other area it leads there.</summary>
    const int SettingsArea = 5;

    /// <summary>
    /// How long after the map comes the level start menu is made ready for a tap, once the map's forms have settled in;
    /// and again after each popup found over the map then.
    /// </summary>
    const float StartMenuAheadSeconds = 0.5f;

    bool isStartMenuDue;

    static bool ArePopupsDue => GameManager.Process is { ProcessEnd: true } and ({ ReactivateProcess: true } or { Count: > 0 });

    static bool IsMapAtRest =>
        MapAreaManager.Instance is { CurrentArea: MapAreaManager.MainArea, isLock: false, Status: MapAreaState.Static }
        && UIComponent.Instance.CurrentPopup is null;

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        MapAreaManager.Instance?.OnInit();

        // A player on the map is most likely to start a level next, and the tips that cover its loading are large: the
        // pictures of its start menu are drawn meanwhile.
        LevelStartMenuManager.Prefetch();
        GameTipsMenu.Prefetch();
        GameCabinet.Prefetch();
        CompileAhead();
        if (!isStartMenuDue)
        {
            isStartMenuDue = true;
            GameManager.Task.AddDelayTriggerTask(StartMenuAheadSeconds, BuildStartMenuAhead);
        }
    }

    /// <summary>Makes the level start menu ready while the map stands bare, rather than in a frame that a popup over it is busy with.</summary>
    void BuildStartMenuAhead()
    {
        if (!LevelDoor.IsOnMap)
        {
            isStartMenuDue = false;
        }
        else if (UIComponent.Instance.CurrentPopup is not null)
        {
            GameManager.Task.AddDelayTriggerTask(StartMenuAheadSeconds, BuildStartMenuAhead);
        }
        else
        {
            isStartMenuDue = false;
            LevelStartMenuManager.BuildAhead();
        }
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
        if (ArePopupsDue && IsMapAtRest)
            ChangeState<ProcedureExecuteProcess>(fsm);
    }
}
