/*
 * Chooses between the normal play button and the league's, and opens the level start menu from
 * either. OnInit makes the choice and wires the listeners. A click goes through TryHoldPopups,
 * which may pause the queue of automatic popups, and then OpenStartMenu, which passes the level
 * number through a data node. InitTimer runs the double-reward clock, first from OnInit and again
 * when reward time is added.
 */
namespace Zephan.Map;

/// <summary>The main area's two big buttons: one to decorate, and one to play.</summary>
public sealed partial class MapBottomPanelManager() : MapPanel(rest: 0, swing: 40, away: -900), IRewardFlyReceiver
{
    public const string AssetName = "MapBottomPanel";

    const float ToastLift = 0.2f;

    public override string Name => AssetName;

    public Vector2 RewardFlyTargetPos => levelButton.Node.WorldPosition;

    static PeekRankManager League => GameManager.Activity.PeekRankManager;

    public override void OnInit(object? userData = null)
    {
        // An open league whose term is 0 counts as no league, and the normal button is offered.
        var isLeague = League.CheckIsOpen() && League.currentTerm != 0;
        (levelButton.Node.Active, peekRankButton.Node.Active) = (!isLeague, isLeague);
        if (isLeague)
            OfferLeagueRound();
        else
            OfferLevel(GameManager.PlayerData.NowLevel);

        InitTimer();
        decorationButton.OnInit();
        decorationButton.OnShow();
        Listen<DoubleRewardTimeAddEventArgs>(InitTimer);
        halloweenIcon.Active = Season.Halloween2024.IsRunning;
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        levelButton.OnReset();
        peekRankButton.OnReset();
        decorationButton.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        UIComponent.Instance.RewardFlyReceiver = null;
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        doubleRewardClock.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>
    /// The decorate button takes no press while the panel is paused or covered; OnResume and
    /// OnReveal have to undo this.
    /// </summary>
    public override void OnPause() => decorationButton.decorationBtn.Interactable = false;

    public override void OnCover() => decorationButton.decorationBtn.Interactable = false;

    public override void OnResume() => decorationButton.decorationBtn.Interactable = true;

    public override void OnReveal() => decorationButton.decorationBtn.Interactable = true;

    public void OnRewardFlyEnd() => levelButton.Node.Dent(0.1f, 0.1f);

    public void DoLevelButtonPunch() => new Sequence()
        .Append(gameBtnTransform.ScaleTo(0.85f, 0.2f).Eased(Ease.InCubic))
        .Append(gameBtnTransform.ScaleTo(1, 0.15f))
        .For(gameBtnTransform);

    public void OnLevelButtonClick()
    {
        if (TryHoldPopups())
            OpenStartMenu(levelButton, level: 0);
    }

    public void OnPeekRankLevelStart()
    {
        if (!TryHoldPopups())
            return;

        // Set after the queue has let the press through, so that a refused press doesn't leave the
        // flag behind.
        GameManager.DataNode.SetData("ShowPeekRankOrnament", true);
        OpenStartMenu(peekRankButton, GameManager.Level.GetRandomLevel());
    }

    public void OnLevelCompletedClick() =>
        GameManager.UI.ShowWeakHint("Level.More levels are coming soon!", RewardFlyTargetPos + new Vector2(0, ToastLift));

    /// <summary>Shows for how long rewards are still doubled.</summary>
    public void InitTimer()
    {
        var minutes = GameManager.PlayerData.GetDoubleRewardTime();
        SetDoubleRewardStatus(minutes > 0);
        // The clock is reset even when no time is left, and before a new end is set, since this
        // runs again when reward time is added.
        doubleRewardClock.OnReset();
        if (minutes <= 0)
            return;

        doubleRewardClock.CountdownOver += (_, _) => SetDoubleRewardStatus(false);
        doubleRewardClock.StartCountdown(Clock.Now.AddMinutes(minutes));
    }

    public void SetDoubleRewardStatus(bool isDouble)
    {
        doubleRewardObj.Active = doubleRewardEffect.Active = isDouble;
        tagTransform.Position = League.CheckIsOpen() ? LeagueTagPlace : TagPlace;
    }

    /// <summary>Lets the player go ahead of the automatic popups, unless one is open, on its way, or insists on its turn.</summary>
    static bool TryHoldPopups()
    {
        var queue = GameManager.Process;
        // An empty queue has nothing to hold back, so the press passes without pausing it.
        if (queue.Count == 0)
            return true;
        if (UIComponent.Instance.CurrentPopup is not null || UIComponent.Instance.CheckHasUIFormLoading()
            || queue.GetLockProcessInfo() is { IsValid: true, IsLock: true })
            return false;

        // Reached when nothing forbids going ahead: the level start entry leaves the queue, and
        // the rest waits.
        queue.Unregister(ProcedureExecuteProcess.LevelStartProcess);
        queue.Pause = true;
        return true;
    }

    /// <param name="level">0 for the player's next.</param>
    static void OpenStartMenu(DelayButton pressed, int level)
    {
        GameManager.DataNode.SetData("TargetOpenLevelNumber", level);
        // Locked until the menu has opened or failed, so that a second tap can't ask for it twice.
        pressed.Interactable = false;

        // The menu lets the queue go on when it is closed; without a menu, nobody else would.
        Popups.Open("LevelStartMenu", _ => pressed.Interactable = true,
            onFail: () => (pressed.Interactable, GameManager.Process.Pause) = (true, false));
    }

    void OfferLevel(int level) => GameManager.Level.CheckLevelAvailable(level, exists =>
    {
        // The answer may come after the panel is gone, when its label and button must not be
        // touched.
        if (IsDestroyed)
            return;

        levelText.SetTerm(exists ? "Level.Level {0}" : "Level.Completed", level);
        // Caption and listener follow the same answer: an existing level leads to the start menu,
        // a missing one to a hint.
        levelButton.SetListener(exists ? OnLevelButtonClick : OnLevelCompletedClick);
    });

    void OfferLeagueRound()
    {
        // Rounds are counted from 1: after 4 played games the button shows 5.
        peekLevelText.SetParameterValue("LevelNum", $"{GameManager.PlayerData.GetInt(Constant.PlayerData.PeekRankPlayedGames) + 1}");
        peekRankButton.SetListener(OnPeekRankLevelStart);
    }
}
