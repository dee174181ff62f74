/*
 * Runs the daily task popup from opening to claim. OnInit chooses among three faces (not started,
 * in progress, all stages done), accepts the day's task, draws its counts and calls
 * CheckCanGetReward, which locks the menu while a reached stage waits for its claim. The count
 * shown last is kept in the DataNode under LastTargetNode, so the bar starts from there. On the
 * way out, play ends the AutoShowProcess process directly, start and claim leave that to the
 * reward panel's callback, and OnClose passes its name to Close.
 */
namespace Zephan.Pass;

/// <summary>
/// The day's task: before the start what it asks and the hour of lives that starting gives; after it, the count still
/// needed, the three stages on a bar and the clock to midnight. A reached stage holds the player until it is claimed.
/// </summary>
public sealed partial class DailyTaskMenu : PopupMenuForm
{
    const float FillSeconds = 0.3f, ClaimPopDelay = 0.35f, ClaimPop = 0.4f, IconBounce = 0.15f;

    // The bar is not even: its stretches end short of the stage icons, which sit in the gaps.
    const float FirstEnd = 0.17f, SecondStart = 0.26f, ThirdStart = 0.64f;

    /// <summary>
    /// Lengths of the second and third stretches. Added to their starts, they end at 0.54 and 0.97
    /// when the menu opens, and at 0.55 and 0.98 when the bar is animated; 0.98 is also the place
    /// of the last icon.
    /// </summary>
    static readonly (float Second, float Third) OpeningStretch = (0.28f, 0.33f), AnimatedStretch = (0.29f, 0.34f);

    static readonly Dictionary<TaskTarget, (string One, string Many)> TargetTerms = new()
    {
        [TaskTarget.DestroyBalls] = ("DailyTask.Pop {0} Bubbles to get rewards!", "DailyTask.Pop {0} Bubbles to get rewards!"),
        [TaskTarget.GenerateCannons] = ("DailyTask.Create more Cannon singular", "DailyTask.Create more Cannon plural"),
        [TaskTarget.FirstPass] = ("DailyTask.Beat {0} Levels on your first try!", "DailyTask.Beat {0} Levels on your first try!"),
        [TaskTarget.GenerateBombs] = ("DailyTask.Create more Bomb singular", "DailyTask.Create more Bomb plural"),
        [TaskTarget.LevelPass] = ("DailyTask.Beat more Level singular", "DailyTask.Beat more Level plural"),
        [TaskTarget.RemainSteps] = ("DailyTask.Accumulate {0} Bubble Shots remaining!", "DailyTask.Accumulate {0} Bubble Shots remaining!"),
        [TaskTarget.GetStars] = ("DailyTask.Get more Star singular", "DailyTask.Get more Star plural"),
    };

    /// <summary>
    /// The target whose icon is on show; OnRelease sets it back to None, so the next OnInit loads
    /// the pictures again.
    /// </summary>
    TaskTarget currentTaskTarget;
    /// <summary>
    /// Set by OnPause and by a waiting claim; while it is true OnClose does nothing.
    /// </summary>
    bool isPause;

    static DailyTaskManager Daily => GameManager.Task.DailyTaskManager;

    public override void OnInit(object? userData = null)
    {
        Listen(playButton, OnPlayButtonClick);
        Listen(closeButton, OnClose);
        Listen(getRewardButton, OnGetRewardButtonClick);
        Listen(startButton, OnStartButtonClick);
        foreach (var (stage, stageButton) in targetImages.Index())
            Listen(stageButton, () => OnRewardClick(stage));

        var isStarted = DailyTaskManager.IsStarted;
        (startButton.Node.Active, startText.Node.Active) = (!isStarted, !isStarted);
        (playButton.Node.Active, clockBar.Node.Active, targetText.Node.Active, tick.Active) = (isStarted, isStarted, isStarted, false);
        if (isStarted && Daily.CurrentTargetStage >= DailyTaskManager.Stages)
        {
            clockBar.SetFinishState();
            (playButton.Node.Active, targetText.Node.Active, tick.Active) = (false, false, true);
        }
        else if (isStarted)
        {
            clockBar.OnReset();
            clockBar.CountdownOver += (_, _) => clockBar.SetFinishState();
            clockBar.StartCountdown(Clock.Now.Date.AddDays(1));
        }

        Daily.AcceptDailyTask();
        if (Daily.CurrentTask is not { } task)
        {
            (getRewardButton.Node.Active, rewardGetEffect.Active) = (false, false);
            base.OnInit(userData);
            return;
        }

        // After the last stage there is no next target to ask for, so nothing is needed. Otherwise
        // a next target of 20 and a count of 14 leave 6.
        var needed = Daily.CurrentTargetStage < DailyTaskManager.Stages ? Daily.NextTargetNum - Daily.CurrentTargetNum : 0;
        SetTargetText(task.Target, needed);
        if (task.Target != currentTaskTarget && GameUtility.GetTaskObjectSpriteName(task.Target) is { } icon)
        {
            currentTaskTarget = task.Target;
            targetImage.Show(icon);
            foreach (var stageIcon in stageImages)
                stageIcon.Show(icon);
        }

        foreach (var (stage, text) in targetNumTexts.Index())
            text.Text = $"+{Daily.TargetOf(stage)}";

        // On the first showing the present count is stored as the last one, so the bar does not
        // run up from zero.
        if (!GameManager.DataNode.HasData(DailyTaskManager.LastTargetNode))
            GameManager.DataNode.SetData(DailyTaskManager.LastTargetNode, Daily.CurrentTargetNum);
        // Read before the present count is stored below. The difference tells CheckCanGetReward
        // whether to animate, and a later opening with the same count finds none.
        var last = GameManager.DataNode.GetData(DailyTaskManager.LastTargetNode, 0);
        slider.TotalNum = task.Target3Num;
        slider.Value = Fill(last, task, OpeningStretch);
        GameManager.DataNode.SetData(DailyTaskManager.LastTargetNode, Daily.CurrentTargetNum);
        CheckCanGetReward(task, Daily.CurrentTargetNum, last);
        base.OnInit(userData);
    }

    /// <summary>
    /// Brings back what a waiting claim has hidden. OnInit does not touch the close button, so
    /// without this it would stay away at the next opening.
    /// </summary>
    public override void OnReset()
    {
        (closeButton.Node.Active, playButton.Node.Active) = (true, true);
        (getRewardButton.Node.Active, rewardGetEffect.Active, isPause) = (false, false, false);
        clockBar.OnReset();
        itemPromptBox.HidePromptBox();
        base.OnReset();
    }

    public override void OnRelease()
    {
        currentTaskTarget = TaskTarget.None;
        itemPromptBox.OnRelease();
        base.OnRelease();
    }

    public override void OnReveal()
    {
        UIComponent.Instance.ShowBlackBg(0);
        base.OnReveal();
    }

    public override void OnPause() => (isPause, playButton.Interactable, closeButton.Interactable) = (true, false, false);

    public override void OnResume() => (isPause, playButton.Interactable, closeButton.Interactable) = (false, true, true);

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
        if (Pointer.WentDown)
            itemPromptBox.HidePromptBox();
    }

    /// <summary>Closing before the start starts the task, as the start button does.</summary>
    public override void OnClose()
    {
        if (isPause || !IsOpen)
            return;

        if (!DailyTaskManager.IsStarted)
        {
            OnStartButtonClick();
            return;
        }

        Close(DailyTaskManager.AutoShowProcess);
    }

    /// <summary>
    /// The count still needed, in the words of the target, with the noun that fits the count in the player's language.
    /// </summary>
    public void SetTargetText(TaskTarget target, int needed)
    {
        // A count past its target would come out negative; it is shown as 0, which takes the
        // singular term, as 1 does.
        var count = Math.Max(needed, 0);
        if (!TargetTerms.TryGetValue(target, out var terms))
            return;

        targetText.SetTerm(count < 2 ? terms.One : terms.Many, count);
        // The noun is a parameter of its own: 5 for LevelPass gives "levels" in English.
        // DailyTaskWords has none for DestroyBalls, FirstPass and RemainSteps, whose sentences
        // hold their noun, and the parameter is then empty.
        targetText.SetParameterValue("Variable", DailyTaskWords.For(target, count, GameManager.Localization.Language) ?? "");
    }

    /// <summary>Where a count stands on the uneven bar.</summary>
    static float Fill(int count, ThreePhaseRewardTask task, (float Second, float Third) stretch)
    {
        // With targets 10, 20 and 30 and the opening stretch, a count of 5 gives 0.085, 10 gives
        // 0.17, 15 gives 0.5 * 0.28 + 0.26 = 0.4, and 30 gives 0.97. Counts far above the third
        // target are capped at 1. The casts keep the divisions from dropping their fractions, and
        // Target1Num must be above zero.
        var (t1, t2, t3) = (task.Target1Num, task.Target2Num, task.Target3Num);
        return count <= t1 ? (float)count / t1 * FirstEnd
            : count <= t2 ? (float)(count - t1) / (t2 - t1) * stretch.Second + SecondStart
            : Math.Min((float)(count - t2) / (t3 - t2) * stretch.Third + ThirdStart, 1);
    }

    /// <summary>With a stage reached, the menu holds the player: the bar fills, the stages bounce and the claim grows in.</summary>
    void CheckCanGetReward(ThreePhaseRewardTask task, int count, int last)
    {
        if (Daily.CheckDailyTaskCompleted() == 0)
        {
            getRewardButton.Node.Active = false;
            return;
        }

        // Several stages can wait at once, from first up to and including reached. The line below
        // takes away the other buttons and sets isPause, which leaves the claim as the way on.
        var (first, reached) = (Daily.CurrentTargetStage, Daily.LastReachedStage());
        (closeButton.Node.Active, playButton.Node.Active, startButton.Node.Active, isPause) = (false, false, false, true);
        targetText.Node.Active = true;
        targetText.SetTerm("DailyTask.Good job! Claim your reward now!");
        (getRewardButton.Node.Scale, getRewardButton.Node.Active) = (Vector2.Zero, true);
        if (last < count)
        {
            // Shared by the tween's steps below: it moves up with each bounce, so a stage bounces
            // once at most and one step starts no more than one bounce.
            var next = first;
            Tween.Value(slider.Value, Fill(count, task, AnimatedStretch), FillSeconds, fill =>
                {
                    slider.Value = fill;
                    if (next < DailyTaskManager.Stages && fill * task.Target3Num >= Daily.TargetOf(next))
                        Bounce(next++);
                })
                .Then(GrowClaim)
                .For(slider);
            return;
        }

        // No gain to show, as when the menu opens again with the claim still waiting: the reached
        // stages bounce together and the claim follows without a fill.
        for (var stage = first; stage <= reached; stage++)
            Bounce(stage);
        GrowClaim();
    }

    /// <summary>
    /// Grows the button from the zero scale that CheckCanGetReward gave it, starting 0.35 seconds
    /// after the call and lasting 0.4. Without this call the active button could not be seen.
    /// </summary>
    void GrowClaim() => getRewardButton.Node.ScaleTo(1, ClaimPop).Delayed(ClaimPopDelay).Eased(Ease.OutBack).For(getRewardButton.Node);

    void Bounce(int stage)
    {
        var icon = targetImages[stage].Node;
        rewardGetEffect.WorldPosition = icon.WorldPosition;
        rewardGetEffect.Active = true;
        var scale = icon.Scale.X;
        new Sequence().Append(icon.ScaleTo(1.1f * scale, IconBounce)).Append(icon.ScaleTo(scale, IconBounce)).For(icon);
    }

    void OnGetRewardButtonClick()
    {
        // Taken before the claim, so the event names the task that was paid, whatever the claim
        // does to CurrentTask.
        var target = Daily.CurrentTask?.Target.ToString() ?? "";
        Daily.ClaimReachedStages();
        if (UIComponent.Instance.GetUIForm(DailyTaskManager.Entrance, UIGroups.Left) is DailyTaskEntrance entrance)
        {
            if (Daily.CurrentTargetStage >= DailyTaskManager.Stages)
            {
                entrance.Hide();
            }
            else
            {
                entrance.OnReset();
                entrance.OnInit();
            }
        }

        isPause = false;
        Close();
        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, autoGetReward: false,
            () => GameManager.Process.EndProcess(DailyTaskManager.AutoShowProcess));
        GameManager.Firebase.RecordMessageByEventWithParameter("DailyTask_Completed", new Parameter("TaskNum", target));
    }

    /// <summary>
    /// Serves the start button and OnClose alike. The menu closes only inside the callback that
    /// StartTask gets, not at the press itself.
    /// </summary>
    void OnStartButtonClick() => Daily.StartTask(1, () =>
    {
        Close();
        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, autoGetReward: false,
            () => GameManager.Process.EndProcess(DailyTaskManager.AutoShowProcess));
    });

    /// <summary>
    /// Plays on. The menu may have been opened by the map's queue, which waits for it: its process ends here too, on both
    /// ways out, or the queue would wait for the rest of the visit.
    /// </summary>
    void OnPlayButtonClick()
    {
        // When this returns true the menu still closes and ends its process, but no level menu
        // opens.
        var isLocked = GameManager.Process.UnregisterAllUnlock();
        Close();
        GameManager.Process.EndProcess(DailyTaskManager.AutoShowProcess);
        if (isLocked)
            return;

        if (GameManager.Level.CheckIfCompleteAllLevel())
            GameManager.DataNode.SetData(LevelComponent.TargetOpenLevelNumber, GameManager.Level.GetRandomLevel());
        Popups.Open("LevelStartMenu");
    }

    void OnRewardClick(int stage)
    {
        if (Daily.CurrentTask is null)
            return;

        var (types, nums) = Daily.RewardOf(stage);
        itemPromptBox.Init(types, nums);
        itemPromptBox.ShowPromptBox(PromptBoxShowDirection.Up, targetImages[stage].Node.WorldPosition);
    }
}
