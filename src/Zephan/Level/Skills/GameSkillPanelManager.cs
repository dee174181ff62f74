/*
 * Passes form callbacks on to the buttons and keeps the state they share: the armed prop, the
 * cancel panel and the full props that wait to be armed. A finished tip animation queues a prop in
 * needAutoShowFreeProp, and AutoArm takes it out and clicks its button, either at once or when the
 * playing state is entered. ShowCancelPanel loads its panel on first use and pauses the buttons,
 * and HideCancelPanel resumes them once the panel has gone. The turn count kept on the two fill
 * buttons decides when the tip arrow is due.
 */
namespace Zephan.Level;

/// <summary>
/// The four prop buttons under the launcher. It arms a prop that has filled up, and reminds of one left unused.
/// </summary>
public sealed partial class GameSkillPanelManager : UIForm
{
    public const string FormName = "GameSkillPanel";

    const float ShownY = -851, HiddenY = -1300, SlideSeconds = 0.2f;
    const float ArrowHeight = 0.22f, ArrowBounce = 25, ArrowBounceSeconds = 0.4f;
    const int TurnsBeforeArrow = 3;

    /// <summary>The level after the bomb's guide, in which the arrow comes at once.</summary>
    const int BombPracticeLevel = Constant.GameConfig.showBombPropGuideLevel + 1;

    /// <summary>The full props that are still to be armed for the player.</summary>
    readonly HashSet<SkillPropType> needAutoShowFreeProp = [];

    GameSkillCancelPanel? cancelPanel;
    bool loadingCancelPanel, autoUseFreeProp;

    public override string Name => FormName;

    /// <summary>The button whose prop is armed.</summary>
    public GameSkillButtonManager? CurrentActiveSkill { get; set; }

    /// <summary>
    /// False as well when there is no launcher, since the pattern does not match null.
    /// </summary>
    static bool IsLauncherFree => Hud.Launcher is { usingSkillPropType: SkillPropType.None };

    /// <summary>
    /// One is subtracted because None takes the value 0; None itself would give index -1 and throw.
    /// </summary>
    public GameSkillButtonManager ButtonOf(SkillPropType type) => skills[(int)type - 1];

    public bool CheckSkillIsLocked(SkillPropType type) => SkillProps.IsLocked(type);

    public override void OnInit(object? userData = null)
    {
        foreach (var skill in skills)
            skill.OnInit(CheckSkillIsLocked(skill.Type), this);
        Dress(LevelSkin.Current);
        // A bonus level turns automatic arming off whatever the remote setting says. The result is
        // kept in a field, so a later change of the setting has no effect until the next OnInit.
        autoUseFreeProp = GameManager.Firebase.GetBool(Constant.RemoteConfig.AutoUseFreeProp, true)
            && GameManager.Level.TargetType != LevelTargetType.Bonus;
        Listen<SkillTipAnimFinishedEventArgs>(tip => OnSkillTipAnimFinished(tip.SkillType));
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.MoveTo(new Vector2(0, ShownY), SlideSeconds);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        // Stops a slide that OnShow may have left running, which would otherwise carry the panel
        // back up to ShownY.
        Node.KillTweens();
        Node.Position = new Vector2(0, HiddenY);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnPause() => Array.ForEach(skills, static skill => skill.OnPause());

    public override void OnResume() => Array.ForEach(skills, static skill => skill.OnResume());

    public override void OnCover() => Array.ForEach(skills, static skill => skill.OnCover());

    public override void OnReveal() => Array.ForEach(skills, static skill => skill.OnReveal());

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        Array.ForEach(skills, static skill => skill.OnUpdate());
    }

    public override void OnReset()
    {
        Array.ForEach(skills, static skill => skill.OnReset());
        CurrentActiveSkill = null;
        cancelPanel?.OnHide(quick: true);
        HideTipArrowAnim();
        base.OnReset();
    }

    public override void OnRelease()
    {
        Array.ForEach(skills, static skill => skill.OnRelease());
        // With the reference gone, the next ShowCancelPanel loads a new panel instead of showing
        // the released one.
        cancelPanel = null;
        base.OnRelease();
    }

    /// <summary>Clicks the button of a prop that the player has just got.</summary>
    public void SetSkillProp(SkillPropType type) => Array.Find(skills, skill => skill.Type == type)?.OnClick();

    public void RefreshStatus() => Array.ForEach(skills, static skill => skill.RefreshStatus(unlock: false));

    /// <summary>
    /// Does nothing when no prop is armed.
    /// </summary>
    public void OnSkillUsed() => CurrentActiveSkill?.OnSkillUsed();

    public StoreData Save() => StoreData.Create([.. skills.Select(skill => skill.Save())]);

    public void Restore(StoreData storeData)
    {
        // Pairs by position, so the data must keep the order in which Save wrote it, that of
        // skills. Zip stops at the shorter of the two.
        foreach (var (skill, data) in skills.Zip(storeData.Data))
            skill.Restore(data);
    }

    public void OnNewTurnStart()
    {
        // Counts only turns that begin while the prop is free to use; ShowTipArrowAnim compares
        // the count with TurnsBeforeArrow.
        foreach (var skill in (ReadOnlySpan<GameFillSkillButtonManager>)[Bomb, StraightPunch])
            if (skill.CanFreeUse)
                skill.FillDuringTurn++;
    }

    public void OnEnterGamePlayingState()
    {
        // The bomb goes first: if its click occupies the launcher, the punch fails the
        // IsLauncherFree test and stays queued for a later entry.
        AutoArm(Bomb);
        AutoArm(StraightPunch);
    }

    public void ShowTipArrowAnim()
    {
        // An arrow that is already up is left alone, so its bounce is not started twice.
        if (tipArrow.Active || loadingCancelPanel || !IsLauncherFree || GameManager.Level.CheckGameWin())
            return;

        // The bomb takes precedence when both are free. If neither is, the punch is picked here
        // and turned away by the CanFreeUse test below.
        var skill = Bomb.CanFreeUse ? Bomb : StraightPunch;
        // A count of 2 is too early and 3 is due. In the practice level the bomb is due even at 0.
        var isDue = skill.FillDuringTurn >= TurnsBeforeArrow
            || (skill == Bomb && GameManager.PlayerData.NowLevel == BombPracticeLevel);
        if (!skill.CanFreeUse || !isDue)
            return;

        (tipArrow.WorldPosition, tipArrow.Active) = (skill.Node.WorldPosition + new Vector2(0, ArrowHeight), true);
        // Put back to 0 first, because HideTipArrowAnim can stop the bounce at any height.
        tipArrowImg.At(0, 0).MoveYTo(ArrowBounce, ArrowBounceSeconds).Looped(yoyo: true);
        LevelPlay.Record(Constant.AnalyticsEvent.Prop_TipsArrow_Show,
            new Parameter(LevelPlay.LevelNum, GameManager.Level.LevelName));
    }

    public void HideTipArrowAnim()
    {
        tipArrowImg.KillTweens();
        tipArrow.Active = false;
    }

    public void ShowCancelPanel(SkillPropType type)
    {
        HideTipArrowAnim();
        Bomb.RaiseBomb(false);
        // A request that comes while the panel loads is dropped: when the instance arrives it is
        // shown for the type of the request that started the load.
        if (cancelPanel is not null)
        {
            CoverWithCancelPanel(cancelPanel, type);
        }
        else if (loadingCancelPanel)
        {
            Log.Warning("Cancel Panel is loading");
        }
        else
        {
            // Set before the load starts, so that a second call cannot instantiate another panel.
            loadingCancelPanel = true;
            Hold(GameUtility.InstantiateAsync(nameof(GameSkillCancelPanel), UIComponent.Instance.Node, instance =>
            {
                (cancelPanel, loadingCancelPanel) = (instance.Require<GameSkillCancelPanel>(), false);
                CoverWithCancelPanel(cancelPanel, type);
            }));
        }
    }

    public void HideCancelPanel()
    {
        // Cleared before the test, so the armed button is forgotten even if the panel is not
        // shown, for instance while it still loads.
        CurrentActiveSkill = null;
        if (cancelPanel is not { IsShown: true })
            return;

        // Resuming waits for the gone callback, while the buttons return to their normal layer
        // without waiting for it.
        cancelPanel.OnHide(quick: false, gone: () =>
        {
            OnResume();
            Hud.TurnbackButton?.OnResume();
            Bomb.RaiseBomb(true);
        });
        Array.ForEach(skills, static skill => skill.SetNormalLayer());
    }

    void CoverWithCancelPanel(GameSkillCancelPanel panel, SkillPropType type)
    {
        // HideCancelPanel has to undo what is done here: the cover layer, the paused buttons and
        // the paused turnback button.
        Array.ForEach(skills, static skill => skill.SetCoverLayer());
        panel.OnInit(type);
        panel.OnShow();
        OnPause();
        Hud.TurnbackButton?.OnPause();
    }

    void OnSkillTipAnimFinished(SkillPropType type)
    {
        if (!autoUseFreeProp || type is not (SkillPropType.Bomb or SkillPropType.Straight_Punch))
            return;

        // Queued even if it cannot be armed now, since OnEnterGamePlayingState tries again. In a
        // set, a repeated announcement adds nothing.
        needAutoShowFreeProp.Add(type);
        // Arms at once only in the playing state, while the player is not aiming, and in levels
        // past the bomb's guide.
        if (GameManager.Procedure.CurrentProcedure is ProcedureGame { GameStateName: nameof(GamePlayingState) }
            && Hud.Launcher is { IsAiming: false } && GameManager.Level.CurrentLevel > Constant.GameConfig.showBombPropGuideLevel)
            AutoArm(ButtonOf(type));
    }

    /// <summary>Only ever arms what is free: an undo may have drained the energy since it was announced.</summary>
    void AutoArm(GameSkillButtonManager skill)
    {
        // Remove must come last: a prop that is not free, or that finds the launcher taken, then
        // stays queued. It also returns false for a prop that was not queued, so each announcement
        // leads to one click at most.
        if (skill.CanFreeUse && IsLauncherFree && needAutoShowFreeProp.Remove(skill.Type))
            skill.OnClick();
    }
}
