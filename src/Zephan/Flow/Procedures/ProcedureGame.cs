/*
 * Runs one level from scene setup to teardown. OnEnter prepares the camera, data nodes and a new
 * AllEliminateGame, a later frame initializes that game, and OnUpate then drives it until a retry,
 * quit or next event raises a flag. Retry and next clear the scene and enter this same procedure
 * again, while quit, or a next without a life to spend, goes to the map through
 * ProcedureChangeScene. OnLeave tears the level down and resets the fields, so each entry starts
 * afresh.
 */
namespace Zephan.Flow;

/// <summary>Sets the level scene up, drives the level, and answers its three ways to end: retry, quit and next.</summary>
public sealed class ProcedureGame : ProcedureBase, IBackKeyOwner
{
    const float DimFadeOut = 1;
    const string PauseMenu = "GamePauseMenu";

    /// <summary>Away so long in the middle of a turn, the player comes back to the pause menu.</summary>
    static readonly TimeSpan LongAbsence = TimeSpan.FromSeconds(180);

    /// <summary>
    /// EndLevel sets these data nodes to false, so nothing shown in one level counts as shown in
    /// the next.
    /// </summary>
    static readonly string[] LevelFlags =
    [
        "ShowBombGuide", "ShowTransverse_EliminationGuide", "ShowWild_CardGuide", "ShowStraight_PunchGuide", "ShowBombFillGuide",
        "ShowStraight_PunchFillGuide", "ShowBallGuide", "HasShownFiveStepInThisGame",
    ];

    static readonly Type[] PooledWithLevel =
    [
        typeof(BallInfo), typeof(BallObject), typeof(Square), typeof(FallingBall), typeof(DestroyBallEffectObject),
        typeof(FlyingDragonFly),
    ];

    GameBase? currentGame;
    /// <summary>
    /// OnLeave clears these, because a retry enters the procedure again and a flag left standing
    /// would end the new level on its first update.
    /// </summary>
    bool isRetryGame, isQuitGame, isNextGame, isGameStarted;

    /// <summary>
    /// The frame that entered the procedure and set the level's scene up: the level's state machine starts in a later
    /// one, which begins to load the level. The two took 5 to 8 ms of one frame.
    /// </summary>
    int enteredFrame;

    /// <summary>The class name of the level's present state; empty outside a level.</summary>
    public string GameStateName => currentGame?.CurrentState?.GetType().Name ?? "";

    static DataNodeComponent Data => GameManager.DataNode;

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        Listen<GameRetryEventArgs>(_ => isRetryGame = true);
        Listen<GameQuitEventArgs>(_ => isQuitGame = true);
        Listen<GameNextEventArgs>(_ => isNextGame = true);

        var helpedWins = GameManager.PlayerData.GetInt(Constant.PlayerData.HelpPassWinTriggerTime);
        // The score change opened here is settled in OnLeave, which does so at a shutdown too.
        GameManager.Level.ChangeBehaviourScore(helpedWins, ScoreChangeBehaviourType.LevelStart);
        SetUpScene();
        currentGame = new AllEliminateGame();
        (isGameStarted, enteredFrame) = (false, Time.Frame);

        var level = GameManager.Level.GetTargetLevel();
        LiftDim(level);
        GameManager.Task.ClearTargetCollection();
        ShakeController.Instance.Init();
        // These nodes are reset on entry and not on leaving; RecordEnd still reads isFreeMoveLimit
        // when the level is quit.
        Data.SetData("isFreeMoveLimit", false);
        Data.SetData("isAddMoveLimit", false);
        Data.SetData("OutOfMoveTimes", 0);
        LevelAnalytics.RecordStart(level);
        Data.SetData("PeekRankIsOpen", GameManager.Activity.PeekRankManager.CheckIsOpen());
    }

    public override void OnUpate(ProcedureOwner fsm, float elapseSeconds, float realElapseSeconds)
    {
        // An ending comes before the game's own update, so the level gets no further step once a
        // flag is up. If several are up in one frame, retry wins over quit, and quit over next.
        if (isRetryGame)
            Retry(fsm);
        else if (isQuitGame)
            Quit(fsm);
        else if (isNextGame)
            Next(fsm);
        else if (!isGameStarted)
            StartGame();
        else
            currentGame?.Update(elapseSeconds, realElapseSeconds);
    }

    public void OnBackKey() => Popups.Open(PauseMenu);

    public void OnReturned(TimeSpan absence)
    {
        // The states are matched by class name, so renaming one of these classes would silently
        // drop it from the check. Outside a level the name is empty and nothing matches.
        var isMidTurn = GameStateName is "GamePlayingState" or "CameraMoveState" or "TurnEndState" or "NewTurnState" or "BallFlyingState";
        var isWaitingAlready = UIComponent.Instance.CurrentPopup?.Name is PauseMenu or "ShopMenu" or "LoadingMenu"
            || Data.GetData("ShowLimitStepAds", false) || RewardManager.Instance.RewardPanel is not null || GameManager.Purchase.IsPurchasing;
        // An absence of exactly 180 seconds counts; 179 does not. A popup, reward panel or
        // purchase that already holds the player keeps the pause menu from opening on top of it.
        if (absence >= LongAbsence && isMidTurn && !isWaitingAlready)
            Popups.Open(PauseMenu, dimFade: 0);
    }

    public override void OnLeave(ProcedureOwner fsm, bool isShutdown)
    {
        // At a shutdown the scene is gone already, and the modules are going.
        if (!isShutdown)
            EndLevel();
        // Settling follows EndLevel, and currentGame is dropped only after EndLevel has shut it
        // down.
        GameManager.Level.SettleBehaviourScore();
        currentGame = null;
        isRetryGame = isQuitGame = isNextGame = isGameStarted = false;
        base.OnLeave(fsm, isShutdown);
    }

    void StartGame()
    {
        if (Time.Frame == enteredFrame)
            return;
        isGameStarted = true;
        currentGame?.Initialize();
    }

    static void SetUpScene()
    {
        GameManager.Base.MultiTouchEnabled = false;
        GameManager.Scene.SetSceneType(SceneType.Game);
        GameManager.Scene.RefreshMainCamera();

        // A camera motion still running from the level before would overwrite the positions set
        // below.
        Tween.Kill(Camera.Motion);
        Camera.Position = Vector2.Zero;
        // The top of the safe area is measured with the camera at the origin, so the cabinet's
        // parts are placed for the camera's resting view. Measured after the move below, they
        // would land a whole screen too high.
        var top = Camera.ScreenToWorld(new Vector2(Screen.Width / 2, SafeArea.GetSafeAreaMaxHeight()));
        (GameCabinet.Instance.top.WorldPosition, GameCabinet.Instance.wave.WorldPosition) = (top, top);
        // Twice the half height is one full view: with a half height of 5 the camera starts at y =
        // 10, just clear of the view around the origin.
        Camera.Position = new Vector2(0, 2 * Camera.HalfHeight);
    }

    static void LiftDim(int level)
    {
        var ui = UIComponent.Instance;

        // These levels follow the one before without a visit to the map, so they dawn out of its dim.
        if (level is >= 2 and <= 4)
            ui.ShowBlackBg(0);
        if (ui.blackBg.Node.Active)
            ui.HideBlackBg(DimFadeOut);
        GameCabinet.Instance.blackBg.Node.Active = false;
    }

    void Retry(ProcedureOwner fsm)
    {
        // Only the restart event is sent here; RecordEnd belongs to Quit.
        LevelAnalytics.RecordRestart();
        GameManager.PlayerData.ConsumeLifeNum(1);
        ClearSceneForAnotherLevel();
        ChangeState<ProcedureGame>(fsm);
    }

    void Next(ProcedureOwner fsm)
    {
        ClearSceneForAnotherLevel();
        GameCabinet.Instance.ShowPlainTop();
        // Unlike a retry, the next level starts only if a life could be taken. Otherwise the map
        // is loaded, with no backdrop requested here.
        if (!GameManager.PlayerData.ConsumeLifeNum(1))
        {
            ChangeScene(fsm, MapScene);
            return;
        }

        // RecordStart reads this node on the coming entry and reports it as Restart.
        Data.SetData("IsRestartGame", false);
        ChangeState<ProcedureGame>(fsm);
    }

    void Quit(ProcedureOwner fsm)
    {
        // The end is recorded first, while the level's name, the camera and the counters still
        // hold this level's values.
        LevelAnalytics.RecordEnd();
        UIComponent.Instance.OnReset();
        GameManager.Level.OnRelease();
        RewardManager.Instance.OnRelease();
        GameManager.PlayerData.SetBool(Constant.PlayerData.WinningStreakGameUsing, false);
        GameCabinet.Instance.ShowPlainTop();
        // Only quitting empties these pools; a retry or the next level can take the pooled objects
        // over.
        Array.ForEach(PooledWithLevel, ReferencePool.RemoveAll);

        // ProcedureChangeScene reads the backdrop's name as it is entered, so it must be set
        // before the change.
        fsm.SetData(NextSceneBg, DecorationDataManager.Instance.NowAreaResourceName);
        ChangeScene(fsm, MapScene);
    }

    static void ClearSceneForAnotherLevel()
    {
        GameManager.Level.OnRelease();
        UIComponent.Instance.OnRelease();
        GameManager.UI.ClearAllUIGroups();
        RewardManager.Instance.OnRelease();
    }

    void EndLevel()
    {
        // The game is shut down before the nodes are reset, so whatever it writes while closing is
        // wiped too.
        currentGame?.Shutdown();
        ShakeController.Instance.Release();
        foreach (var flag in LevelFlags)
            Data.SetData(flag, false);
        foreach (var counter in LevelAnalytics.Counters)
            Data.SetData(counter, 0);
    }
}
