/*
 * Runs the board while the player aims and shoots. Event listeners only set flags, and OnUpate
 * acts on them in a fixed order: a won level first, then the bomb guide, interruptions, a launched
 * ball, destroyed balls, and last the idle work. A launch stores the level and leads to
 * BallFlyingState, while destroyed balls go to Settle.
 */
namespace Zephan.Level;

/// <summary>Waits for the player's shot.</summary>
public sealed partial class GamePlayingState : GameStateBase
{
    const float IdleSecondsBeforeTip = 2;

    /// <summary>How often, while the player aims, the won level's menu readied as the level opened is kept drawn.</summary>
    const int KeepAheadFrames = 5 * Time.StepsPerSecond;

    bool isBallLaunch, showSkillTip;
    int currentLevel;
    float showSkillTipTimer;
    GameSkillPanelManager? skillPanel;
    BallLauncherManager? ballLauncher;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        Listen<BallLaunchEventArgs>(() => isBallLaunch = true);
        ListenForTurnback();
        ListenForBallDestroy();
        ListenForGameOver();

        (skillPanel, ballLauncher) = (Hud.SkillPanel, Hud.Launcher);
        ballLauncher?.ballSwitchArea.Interactable = true;
        skillPanel?.OnResume();
        if (Level.StoredDataAvailable)
            UIComponent.Instance.ShowUIForm(Hud.TurnbackButtonForm, UIGroups.Bottom);

        (currentLevel, showSkillTip, showSkillTipTimer) = (Level.CurrentLevel, false, IdleSecondsBeforeTip);
        // Needs the level, launcher and skill panel fetched above, as the guides read all three
        // fields.
        ShowGameGuide();
        OfferExtraMoves();
        Field.OnEnterGamePlayingState();
        skillPanel?.OnEnterGamePlayingState();
        GameComboManager.PrefetchPraise();
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (Level.CheckGameWin())
        {
            Win(fsm);
            return;
        }

        if (!isGameOver)
            ShowBombFillGuide();
        if (LeaveIfInterrupted(fsm))
            return;

        if (isBallLaunch)
        {
            Launch(fsm);
        }
        else if (isBallDestroy || Field.deferredDetectFallBalls)
        {
            Field.deferredDetectFallBalls = false;
            Settle(fsm);
        }
        else
        {
            RemindOfFreeProp(elapseSeconds);
            // Idle frames share out preparation for a win: one frame in KeepAheadFrames goes to
            // the menu, the others to the effects.
            if (Time.Frame % KeepAheadFrames == 0)
                GameYouWinMenuManager.KeepAhead();
            else
                WinEffects.MakeAhead();
        }
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        (isBallLaunch, skillPanel, ballLauncher) = (false, null, null);
        base.OnLeave(fsm, isShutdown);
    }

    static void OfferExtraMoves()
    {
        const string Offered = "HasShownFiveStepInThisGame";
        // Offered when the moves left are at most FewMoves. The flag is set after the ad check, so
        // with no ad loaded the offer can still come on a later turn.
        if (Level.CurrentStepLimit > StepLimitManager.FewMoves || GameManager.DataNode.GetData(Offered, false))
            return;
        if (!GameManager.Ads.CheckRewardedAdIsLoaded())
            return;

        GameManager.DataNode.SetData(Offered, true);
        UIComponent.Instance.ShowUIForm(Hud.ExtraMovesForm, UIGroups.Bottom);
    }

    void Launch(IFsm<GameBase> fsm)
    {
        GameManager.Sound.PlayAudio("SFX_shooting");
        ballLauncher?.ballSwitchArea.Interactable = false;
        skillPanel?.OnPause();
        // Stored before the shot changes the board; GameTurnbackState rebuilds the level from this
        // for an undo.
        Level.StoreLevelData();
        ChangeState<BallFlyingState>(fsm);
    }

    void RemindOfFreeProp(float elapseSeconds)
    {
        // In these two levels a guide points at the prop.
        if (currentLevel is Constant.GameConfig.showBombPropGuideLevel or Constant.GameConfig.showStraightPropGuideLevel)
            return;
        if (skillPanel is null || !(skillPanel.Bomb.CanFreeUse || skillPanel.StraightPunch.CanFreeUse))
            return;

        // The two seconds run down only while a free prop is ready, and start afresh on entering
        // the state. showSkillTip then keeps the arrow from being started again on each following
        // update.
        if (showSkillTipTimer > 0)
        {
            showSkillTipTimer -= elapseSeconds;
        }
        else if (!showSkillTip)
        {
            showSkillTip = true;
            skillPanel.ShowTipArrowAnim();
        }
    }
}
