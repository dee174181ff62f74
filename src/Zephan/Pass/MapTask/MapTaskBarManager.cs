/*
 * Lays out the bar in one of its states and decides which show the map's step plays. OnInit picks
 * between locked, running and completed, and Refresh sets the slider to the count last shown.
 * ShowTaskTargetGetAnim compares that count, kept under LastCountNode, with the current total and
 * starts the fitting routine or ends the process at once. The task manager owns the chain and its
 * totals; Need(index - 1) is the total at which a task begins, so the bar always works with
 * differences from it.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Pass;

/// <summary>
/// The bar of the map's task chain at the top of the map: the lock until its level, then the task in progress with its
/// reward and the countdown to the period's end. After a level it is where progress is shown and paid: the count flies
/// in, the bar fills, each finished task pays, and the next task's reward comes back.
/// </summary>
public sealed partial class MapTaskBarManager : UIForm
{
    public const string FormName = "MapTaskBar", Process = "RefreshTaskBar", ListMenu = "MapTaskMenu";

    /// <summary>
    /// Seconds for a fill: FillPerBar is the time for a whole bar, before the result is held
    /// between the other two.
    /// </summary>
    const float MinFill = 0.3f, MaxFill = 0.9f, FillPerBar = 3;

    static readonly Vector2 CountAppears = new(0.5f, 0.52f), RestPlace = new(0, 703);

    /// <summary>
    /// World place of the reward before it was lifted; LiftReward writes it, TaskRewardJumpBack
    /// reads it.
    /// </summary>
    Vector2 taskRewardOriginPos;
    /// <summary>
    /// Set only in OnInit, for the task then current; Source and the report at the chain's end rely
    /// on it.
    /// </summary>
    TaskTarget taskTarget;

    public override string Name => FormName;

    static BallEliminationTaskManager Tasks => GameManager.Task.BallEliminationTaskManager;

    static int NowLevel => GameManager.PlayerData.NowLevel;

    static long UnlockLevel => BallEliminationTaskManager.UnlockLevel;

    /// <summary>
    /// At the unlock level itself the bar stays locked until its show has been started; above that
    /// level the flag no longer matters.
    /// </summary>
    bool IsLocked => NowLevel < UnlockLevel || (NowLevel == UnlockLevel && !GameManager.PlayerData.GetBool(Key.UnlockMapTaskBar));

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        taskBarButton.OnInit(OnTaskBarClick);
        if (IsLocked)
        {
            clockBar.Node.Active = false;
            // The text names the level before the unlock level: for an unlock at 20 it would say
            // 19.
            lockBarText.SetParameterValue("LevelNum", $"{UnlockLevel - 1}");
            (lockHolder.Active, lockAnimation.Active) = (true, true);
            taskReward.OnHide();
            (slider.SliderText.Node.Active, slider.Node.Active, taskCompleteText.Active) = (false, true, false);
            return;
        }

        (lockHolder.Active, lockAnimation.Active) = (false, false);
        if (Tasks.EndDate < Clock.Now)
        {
            OnTimeOver();
        }
        else
        {
            // OnInit runs a second time after the unlock show, so the clock is reset before the
            // handler is added and the countdown starts.
            clockBar.OnReset();
            clockBar.CountdownOver += OnCountdownOver;
            clockBar.StartCountdown(Tasks.EndDate);
            (clockBar.Node.Active, clockBar.Timer.TimeText!.Node.Active, finishedText.Active) = (true, true, false);
        }

        // Checked before the current task, as a finished chain has no progress or next reward to
        // show.
        if (Tasks.CheckAllTaskComplete())
        {
            OnAllTaskCompleted();
            return;
        }

        if (Tasks.CurrentTask is { } task)
        {
            taskTarget = task.Target;
            var icon = $"{task.Target}TaskIcon";
            taskTargetImage.Show(icon);
            targetFlyImage.Show(icon);
            ShowReward(task);
            (slider.Node.Active, slider.SliderText.Node.Active, taskCompleteText.Active) = (true, true, false);
            Refresh();
        }
        else if (!GameManager.PlayerData.HasKey(Key.BallEliminationTaskEndDate) && GameManager.Procedure.CurrentProcedure is ProcedureMapPlaying)
        {
            GameManager.Process.ReactivateProcess = true;
        }
    }

    public override void OnReset()
    {
        taskBarButton.OnReset();
        taskReward.OnReset();
        clockBar.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        // Routines stop first, so that no show goes on moving nodes while they are being released.
        StopRoutines();
        taskBarButton.OnReset();
        taskReward.OnRelease();
        clockBar.OnReset();
        targetFlyObject.KillTweens();
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnPause() => taskBarButton.Interactable = false;

    public override void OnCover() => taskBarButton.Interactable = false;

    public override void OnResume() => taskBarButton.Interactable = true;

    public override void OnReveal() => taskBarButton.Interactable = true;

    /// <summary>The count of the last visit, which the sequences move on from.</summary>
    public void Refresh()
    {
        if (Tasks.CurrentTask is not { } task)
            return;

        // On the first look there is no earlier count, so the present total is taken and nothing
        // will seem to have been won.
        if (!GameManager.DataNode.HasData(BallEliminationTaskManager.LastCountNode))
            GameManager.DataNode.SetData(BallEliminationTaskManager.LastCountNode, Tasks.TotalEliminationNum);
        var last = GameManager.DataNode.GetData(BallEliminationTaskManager.LastCountNode, 0);
        var stageBase = Tasks.Need(task.Index - 1);
        // A task without a target is shown as a full bar, which also avoids a division by zero.
        if (task.TargetNum == 0)
        {
            (slider.TotalNum, slider.CurrentNum, slider.Value) = (0, 0, 1);
            return;
        }

        // A count from before this task would give a negative number. With a base of 30 and a last
        // count of 25, both counts are raised to at least 30 and the bar shows 0; a last count of
        // 42 shows 12.
        if (last < stageBase)
        {
            GameManager.DataNode.SetData(BallEliminationTaskManager.LastCountNode, stageBase);
            Tasks.TotalEliminationNum = Math.Max(Tasks.TotalEliminationNum, stageBase);
            last = stageBase;
        }

        slider.TotalNum = task.TargetNum;
        slider.CurrentNum = last - stageBase;
        slider.Refresh();
    }

    /// <summary>The period is over: the time gives way to its finished text, and the idle map starts the next one.</summary>
    public void OnTimeOver()
    {
        taskReward.OnHide();
        finishedText.Active = true;
        clockBar.Timer.TimeText!.Node.Active = false;
        if (GameManager.Procedure.CurrentProcedure is ProcedureMapPlaying)
            GameManager.Process.ReactivateProcess = true;
    }

    public void OnAllTaskCompleted()
    {
        (slider.Node.Active, taskCompleteText.Active, slider.SliderText.Node.Active) = (true, true, false);
        slider.Value = 1;
        taskReward.OnHide();
    }

    public void OnTaskBarClick()
    {
        // Below the unlock level a tap only replays the lock's shake; the list is not opened.
        if (NowLevel < UnlockLevel)
        {
            if (lockShaker is { } shaker)
            {
                shaker.OnReset();
                shaker.OnInit();
            }

            return;
        }

        // Off until one of the callbacks below turns it on again, so that a second tap cannot open
        // the list twice.
        taskBarButton.Interactable = false;
        UIComponent.Instance.ShowBlackBg(Popups.DimFade);
        UIComponent.Instance.ShowUIForm(ListMenu, UIGroups.Popup, _ => taskBarButton.Interactable = true, () =>
        {
            UIComponent.Instance.HideBlackBg();
            taskBarButton.Interactable = true;
        });
    }

    /// <summary>Whether the map's step must outlive a queue that drops its popups: an unlock, or a full task to pay.</summary>
    public bool CheckIfLockProcess()
    {
        if (UnlockLevel == NowLevel && !GameManager.PlayerData.GetBool(Key.UnlockMapTaskBar))
            return true;
        if (NowLevel >= UnlockLevel && !BallEliminationTaskManager.IsStarted)
            return true;
        return Tasks.CurrentTask is { } task && Tasks.TotalEliminationNum >= Tasks.Need(task.Index);
    }

    /// <summary>The map's step after a level.</summary>
    public void ShowTaskTargetGetAnim()
    {
        if (Tasks.CurrentTask is not { } task)
        {
            // Each path that starts no routine has to end the process itself, or the queue would
            // wait for it.
            GameManager.Process.EndProcess(Process);
            return;
        }

        if (UnlockLevel == NowLevel && !GameManager.PlayerData.GetBool(Key.UnlockMapTaskBar))
        {
            // Set before the routine starts, because the OnInit inside it reads the flag through
            // IsLocked.
            GameManager.PlayerData.SetBool(Key.UnlockMapTaskBar, true);
            StartRoutine(LockJumpToScreenCenter(lockAnimation));
            return;
        }

        var (total, stageBase) = (Tasks.TotalEliminationNum, Tasks.Need(task.Index - 1));
        if (!GameManager.DataNode.HasData(BallEliminationTaskManager.LastCountNode))
            GameManager.DataNode.SetData(BallEliminationTaskManager.LastCountNode, total);
        var last = GameManager.DataNode.GetData(BallEliminationTaskManager.LastCountNode, 0);
        if (total > last)
        {
            // Stored before the flight, so that the same gain is not flown in again if the show is
            // cut short. The routine gets the old value as last.
            GameManager.DataNode.SetData(BallEliminationTaskManager.LastCountNode, total);
            StartRoutine(ShowTaskTargetGetAnimCor(last, total, isFlying: true));
        }
        else if (total >= stageBase + task.TargetNum)
        {
            StartRoutine(ShowTaskTargetGetAnimCor(last, total, isFlying: false));
        }
        else
        {
            GameManager.Process.EndProcess(Process);
        }
    }

    /// <returns>How long the fill takes: a full bar 0.9 s, any small step 0.3 s.</returns>
    public float ShowSliderIncreaseAnim(float targetNum, float totalNum)
    {
        // Held at 1, so 35 of 20 fills the bar and no more; a total of 0 counts as full.
        var end = totalNum > 0 ? MathF.Min(targetNum / totalNum, 1) : 1;
        // From 0.5 to 0.7 the fill takes 0.6 s. A target behind the present value gives a negative
        // time, which the lower limit lifts to 0.3 s.
        var duration = Math.Clamp((end - slider.Value) * FillPerBar, MinFill, MaxFill);
        slider.AnimateValue(targetNum, totalNum, duration).Eased(Ease.OutCubic);
        return duration;
    }

    /// <summary>A preview of the count flying in; nothing in the game calls it.</summary>
    public void AnimTest() => StartRoutine(ShowTaskTargetGetAnimCor(2, 4, isFlying: true));

    void OnCountdownOver(object? sender, CountdownOverEventArgs args) => OnTimeOver();

    /// <summary>
    /// Used by OnInit, the swap between paid tasks and the jump back; the old reward is reset
    /// before the new lists go in.
    /// </summary>
    void ShowReward(RewardTask task)
    {
        taskReward.OnReset();
        taskReward.Init(task.Reward, task.RewardNum, 1, autoGetReward: false);
        taskReward.OnShow();
    }

    /// <summary>
    /// The name under which paid rewards are recorded; a target other than DestroyBalls counts as
    /// the bomb task.
    /// </summary>
    string Source => taskTarget == TaskTarget.DestroyBalls ? "BubbleTask" : "BombTask";
}
