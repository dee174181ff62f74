/*
 * Starts the level load on entry, then polls from frame to frame until the level and its backdrop
 * are both ready. The load's event and the backdrop's callback only set flags; OnUpate reads them,
 * asks for the backdrop once the level is there, and moves on to the camera pan. A failed load
 * takes the other way out: the tips close, a life goes back and a quit event is fired.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.Level;

/// <summary>Loads the level and its backdrop, behind the loading tips if those are up.</summary>
public sealed class LoadLevelState : GameStateBase
{
    const float TipReadingSeconds = 1.7f;

    bool loadLevelComplete, initBg, loadMapBgComplete, hasGivenUp;
    float waitTime;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        CarryQuit(fsm);
        loadLevelComplete = hasGivenUp = false;
        // With close_GameBg set, both flags start true: no backdrop is asked for, and none is
        // waited for.
        initBg = loadMapBgComplete = GameManager.DataNode.GetData("close_GameBg", false);
        waitTime = GameManager.UI.HasUIForm(GameTipsMenu.FormName, UIGroups.General) ? TipReadingSeconds : 0;
        // Subscribed before the load starts, so that a completion raised within LoadLevel itself
        // is still heard.
        Listen<LoadLevelCompleteEventArgs>(() => loadLevelComplete = true);
        Level.LoadLevel(Level.GetTargetLevel());
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        // hasGivenUp lets this run once per entry; otherwise the life would be given back again in
        // each frame that LoadFailed stays true.
        if (Level.LoadFailed && !hasGivenUp)
            ReturnToMap();
        if (loadLevelComplete && !initBg)
            ShowBackdrop();

        // Only open tips give a wait. Of its 1.7 s, a loaded level spends the part down to 0.85 on
        // win effects and the rest on dealing colours; without tips neither is done here.
        if (waitTime > 0)
        {
            waitTime -= elapseSeconds;
            // Halfway through the tips' reading, in a frame that draws little more than their spinner.
            if (loadLevelComplete && waitTime < TipReadingSeconds / 2)
                ColorDealer.DealAhead();
            else if (loadLevelComplete)
                WinEffects.MakeAhead(WinEffects.MadePerFrameBeforePlay);
        }
        else if (loadLevelComplete && loadMapBgComplete)
        {
            fsm.SetData(LevelKeys.FirstCameraMove, true);
            HideIfOpen(GameTipsMenu.FormName, releaseTime: 0);
            ChangeState<CameraFirstMoveState>(fsm);
        }
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        if (!isShutdown)
            GameCabinet.Instance.wave.Active = GameCabinet.Instance.top.Active = true;
        base.OnLeave(fsm, isShutdown);
    }

    static void HideIfOpen(string form, float releaseTime)
    {
        if (GameManager.UI.HasUIForm(form, UIGroups.General))
            GameManager.UI.HideUIForm(form, UIGroups.General, releaseTime);
    }

    void ShowBackdrop()
    {
        // Set before the form is asked for, as the answer may take several frames and each would
        // ask again.
        initBg = true;
        HideIfOpen(nameof(GameNormalBg), UIComponent.Park);
        var asset = BackdropCatalogue.Choose(
            GameManager.Firebase.GetBool(Constant.RemoteConfig.Use_Ver2_GameBg, true),
            GameManager.Activity.PeekRankManager.CheckIsOpen(), Level.TargetType, Level.LevelDifficulty);
        GameManager.UI.ShowUIForm(asset, UIGroups.Bg, pauseCoveredUIForm: false, shown =>
        {
            if (shown.Result is null)
                Log.Error("The level starts without its backdrop '{0}'.", asset);
            // Set on failure too, so that a missing backdrop is logged but does not hold the level
            // back.
            loadMapBgComplete = true;
        });
    }

    /// <summary>A level that cannot be played costs nothing.</summary>
    void ReturnToMap()
    {
        hasGivenUp = true;
        HideIfOpen(GameTipsMenu.FormName, releaseTime: 0);
        GameManager.UI.ShowWeakHint("Level.This level could not be loaded");
        GiveLifeBack();
        GameManager.Event.Fire(this, GameQuitEventArgs.Create());
    }
}
