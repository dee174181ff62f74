/*
 * Plays the bar's shows as routines that yield waits while tweens run beside them, so waits and
 * tween lengths must be kept in step. ShowTaskTargetGetAnimCor is the hub: it flies the count in,
 * pays the finished tasks and hands over by how many there were. One task goes through a jump to
 * the centre, the reward panel and TaskRewardJumpBack; several go straight to the panel. A show
 * finishes with EndProcess(Process), and a routine that starts another leaves that call to it.
 * Lifted nodes find their way back through home and taskRewardOriginPos.
 */
namespace Zephan.Pass;

// The shows of the bar after a level: its unlock, the count flying in, the payments, and the next reward coming back.
public sealed partial class MapTaskBarManager
{
    // Where the bar rests between its shows: its place in the top panel.
    (Node? Parent, Vector2 Place) home;

    /// <summary>Lifts the bar above the dim, where it stays in sight while a show plays over the map.</summary>
    void MoveIntoPopups()
    {
        // Already lifted: saving home again would record the popup group as the resting place, and
        // MoveHome could no longer bring the bar back.
        if (Node.Parent?.GetAbove<UIGroup>() is { GroupName: UIGroups.Popup })
            return;

        home = (Node.Parent, Node.Position);
        Node.SetParent(UIComponent.Instance.GetUIGroup(UIGroups.Popup), keepWorldPlace: true);
    }

    void MoveHome()
    {
        // An empty home means the bar is not lifted, so a call without a matching MoveIntoPopups
        // does nothing.
        if (home.Parent is not { } parent)
            return;

        Node.SetParent(parent);
        // The saved place is local to the old parent, so it is set only after the parent is back.
        Node.Position = home.Place;
        home = (null, default);
    }

    /// <summary>
    /// Plays the unlock, then rebuilds the bar in place. The caller has already set the unlock
    /// flag, so the OnInit in here finds IsLocked false and lays out the running task instead of
    /// the lock.
    /// </summary>
    IEnumerator<Wait> LockJumpToScreenCenter(Node lockNode)
    {
        yield return Wait.Seconds(0.4f);
        MoveIntoPopups();
        foreach (var step in TaskBarShows.OpenLock(lockNode, lockPicture, lockOpening, lockHolder))
            yield return step;

        OnReset();
        OnInit();
        // OnInit has just shown the reward at its normal size; it is hidden, shrunk to nothing and
        // shown again so that it can grow in.
        taskReward.OnHide();
        taskReward.Node.Scale = Vector2.Zero;
        taskReward.OnShow();
        new Sequence().Append(taskReward.Node.ScaleTo(1.1f, 0.2f)).Append(taskReward.Node.ScaleTo(1, 0.2f)).For(taskReward.Node);
        rewardShowEffect.Active = true;
        yield return Wait.Seconds(0.5f);

        rewardShowEffect.Active = false;
        MoveHome();
        GameManager.Process.EndProcess(Process);
    }

    /// <param name="isFlying">The count rose since the bar last showed it, so it first flies in.</param>
    IEnumerator<Wait> ShowTaskTargetGetAnimCor(int last, int total, bool isFlying)
    {
        if (isFlying)
        {
            foreach (var step in FlyCountIn(total - last))
                yield return step;
        }

        var task = Tasks.CurrentTask!;
        // count is the number of tasks paid in this run, and it decides below which show follows.
        var (index, count) = (task.Index, 0);
        // Need(index) is the running total that finishes the task, own is the task's share of it.
        // With targets 10 and 20, Need(2) is 30 and own is 20.
        var (need, own) = (Tasks.Need(index), task.TargetNum);
        // One round per finished task. A task with a target of 0 never enters, which also keeps it
        // from being paid here.
        while (total >= need && own > 0)
        {
            count++;
            yield return Wait.Seconds(ShowSliderIncreaseAnim(own, own));
            // The rewards come from what taskReward holds now, so it must still show the finished
            // task. They are booked before AcceptNextTask moves the chain on.
            foreach (var (type, num) in taskReward.RewardTypeList.Zip(taskReward.RewardNumList))
            {
                RewardManager.Instance.AddNeedGetReward(type, num, saveData: true);
                if (type == TotalItemType.Coin)
                    GameManager.Firebase.RecordCoinGet(Source, num);
                else
                    GameManager.Firebase.RecordLevelToolsGet(Source, type, num);
            }

            // Off and on again, so the effect starts afresh when it is still active from the task
            // before.
            rewardShowEffect.Active = false;
            rewardShowEffect.Active = true;
            if (!Tasks.AcceptNextTask())
                break;

            index = Tasks.CurrentTask!.Index;
            // Only one task was finished, so its reward stays on the bar for the jump to the
            // centre. With targets 10 and 20 and a total of 14, task 1 pays and 14 < 30 stops
            // here; a total of 35 goes on to pay task 2 as well.
            if (count == 1 && total < Tasks.Need(index))
                break;

            // The swap takes 0.73 s and changes the reward after 0.4 s. The next payment comes 0.3
            // s plus a full 0.9 s fill later, so by then taskReward holds the new task's reward
            // and is back at its size.
            var size = taskReward.Node.Scale.X;
            var swap = new Sequence()
                .Append(taskReward.Node.ScaleTo(1.1f * size, 0.2f))
                .Append(taskReward.Node.ScaleTo(0, 0.2f).Eased(Ease.InQuad))
                .Call(() => ShowReward(Tasks.CurrentTask!))
                .Append(taskReward.Node.ScaleTo(1.05f * size, 0.2f))
                .Append(taskReward.Node.ScaleTo(size, 0.13f))
                .For(taskReward.Node);
            yield return Wait.Seconds(0.3f);
            (need, own) = (Tasks.Need(index), Tasks.CurrentTask!.TargetNum);
            slider.TotalNum = own;
            // Emptied so that the next fill starts from zero and takes its full time.
            slider.Value = 0;
        }

        // The count within the task that need and own describe. For a total of 35 with a third
        // target of 20, need is 50 and the bar goes to 35 - 50 + 20 = 5 of 20.
        var progress = total - need + own;
        if (count >= 2)
        {
            if (own >= 1)
                yield return Wait.Seconds(ShowSliderIncreaseAnim(progress, own));
            ShowMultTaskRewardGetAnim();
        }
        else if (count == 1)
        {
            ShowTaskRewardGetAnim();
        }
        else
        {
            // Nothing was finished: the bar moves to its new place, rests for 0.2 s, and the
            // process ends without a reward panel.
            yield return Wait.Seconds(ShowSliderIncreaseAnim(progress, own) + 0.2f);
            GameManager.Process.EndProcess(Process);
        }
    }

    /// <summary>
    /// Shows the count won, large and over the dim, then flies it into the task's icon. In double
    /// reward time it starts as half the count and a flying tag turns it into the full one: for 14
    /// counted the text reads 7, then 14 in green.
    /// </summary>
    IEnumerable<Wait> FlyCountIn(int counted)
    {
        var isDouble = GameManager.PlayerData.GetBool(Constant.PlayerData.DuringDoubleRewardTime);
        MoveIntoPopups();
        UIComponent.Instance.ShowBlackBg(Popups.DimFade);
        var appear = Camera.ViewportToWorld(CountAppears);
        (targetFlyObject.WorldPosition, targetFlyObject.Scale, targetFlyObject.Active) = (appear, Vector2.One, true);
        targetShowEffect.WorldPosition = appear;
        flyText.Text = $"{(isDouble ? counted / 2 : counted)}";
        (greenFlyText.Text, greenFlyText.Node.Active) = ($"{counted}", false);
        (flyText.Node.Alpha, flyText.Node.Active, greenFlyText.Node.Alpha) = (1, true, 1);
        if (isDouble)
        {
            doubleTagFlyObject.OnInit(0.23f);
            // Taken before the growth starts, as a local place. The callback turns it into world
            // space once the object has reached its larger scale.
            var at = flyText.Node.Position;
            new Sequence()
                .Append(targetFlyObject.ScaleTo(2.3f, 0.15f).Eased(Ease.OutCubic))
                .Append(targetFlyObject.ScaleTo(2.15f, 0.12f))
                .Call(() =>
                {
                    // The plain number gives way to the green one at the moment the tag lands on
                    // it.
                    doubleTagFlyObject.onFlyObjectReach += () =>
                    {
                        (flyText.Node.Active, greenFlyText.Node.Active, targetShowEffect.Active) = (false, true, true);
                    };
                    doubleTagFlyObject.onAllAnimComplete += doubleTagFlyObject.OnRelease;
                    var origin = flyText.Node.Parent!;
                    doubleTagFlyObject.FlyBallEnimation(origin.ToWorld(at + new Vector2(80, 10)), origin.ToWorld(at), greenFlyText.Node, 0);
                })
                .For(targetFlyObject);
            GameManager.Sound.PlayAudio("SFX_loot_appear");
            // A fixed wait for the growth of 0.27 s and the tag's flight after it. The routine
            // does not listen for the tag's arrival, so a change to either length has to be
            // matched here.
            yield return Wait.Seconds(1.4f);
        }
        else
        {
            foreach (var step in TaskBarShows.PopUp(targetFlyObject, targetShowEffect))
                yield return step;
        }

        foreach (var step in TaskBarShows.FlyInto(targetFlyObject, taskTargetImage.Node, flyText.Node, greenFlyText.Node))
            yield return step;

        (targetFlyObject.Active, targetShowEffect.Active, targetReachEffect.Active) = (false, false, true);
        GameManager.Sound.PlayAudio("SFX_getballpower");
        // The bar goes back to the top panel before any reward is lifted, so LiftReward records
        // the reward's place on the resting bar.
        MoveHome();
    }

    /// <summary>One task done: its reward jumps to the middle of the screen and is shown; a chest opens in its panel.</summary>
    void ShowTaskRewardGetAnim()
    {
        targetReachEffect.Active = false;
        if (taskReward.IsChest)
        {
            StartRoutine(RewardChestJumpToScreenCenter(taskReward));
            return;
        }

        // Gives the reward on the bar to RewardManager as the fly object before the panel is asked
        // for.
        RewardManager.Instance.AddRewardFlyObject(taskReward);
        StartRoutine(TaskRewardJumpToScreenCenter(taskReward));
    }

    IEnumerator<Wait> TaskRewardJumpToScreenCenter(TaskFlyReward reward)
    {
        yield return Wait.NextFrame;
        LiftReward(reward);
        var node = reward.Node;
        node.ScaleTo(2, 0.5f).Eased(Ease.InOutQuad).For(node);
        // The jump's height follows the reward's distance from the world's middle: from a Y of 600
        // it is about 416.
        node.JumpTo(Vector2.Zero, node.WorldPosition.Y * 0.6933333f, 1, 0.65f, Space.World).Eased(Ease.InOutQuad).For(node);
        // Longer than the 0.5 s scaling, so the squash that follows does not fight with it over
        // the node's scale.
        yield return Wait.Seconds(0.6f);

        new Sequence()
            .Append(node.ScaleTo(new Vector2(2.14f, 1.86f), 0.13f))
            .Append(node.ScaleTo(new Vector2(1.94f, 2.06f), 0.13f))
            .Append(node.ScaleTo(2, 0.13f))
            .For(node);
        reward.ShowRewardBgEffect();
        // The lifted reward already has a dim behind it, so the panel's own background is held
        // back until the callback lifts the ban.
        RewardManager.Instance.ForceHideRewardPanelBg = true;
        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, autoGetReward: false, () =>
        {
            RewardManager.Instance.ForceHideRewardPanelBg = false;
            // AcceptNextTask has already run, so this is the task after the paid one. The empty
            // bar is set up for it, and the process stays open until TaskRewardJumpBack is
            // through.
            if (Tasks.CurrentTask is { } next)
            {
                (slider.TotalNum, slider.Value) = (next.TargetNum, 0);
                StartRoutine(TaskRewardJumpBack());
                return;
            }

            OnAllTaskCompleted();
            // Reported once the whole chain is done; taskTarget still names the target that OnInit
            // read.
            if (Tasks.CheckAllTaskComplete() && taskTarget is TaskTarget.GenerateBombs or TaskTarget.DestroyBalls)
            {
                GameManager.Firebase.RecordMessageByEventWithParameter(
                    taskTarget == TaskTarget.GenerateBombs ? "BombTask_NeedLevel" : "BubbleTask_NeedLevel",
                    new Parameter("LevelNum", GameManager.PlayerData.GetInt(BallEliminationTaskManager.NeedLevelKey)));
            }

            GameManager.Process.EndProcess(Process);
        }, onStartGetReward: () => UIComponent.Instance.HideBlackBg(Popups.DimFade));
    }

    IEnumerator<Wait> RewardChestJumpToScreenCenter(TaskFlyReward reward)
    {
        yield return Wait.NextFrame;
        LiftReward(reward);
        // The lifted chest disappears as the panel starts to show, because the panel opens a chest
        // of its own.
        RewardManager.Instance.onRewardPanelStartShow = () => reward.OnHide();
        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.MapTaskChestRewardPanel, autoGetReward: false, () =>
        {
            if (Tasks.CurrentTask is { } next)
            {
                (slider.TotalNum, slider.Value) = (next.TargetNum, 0);
                StartRoutine(TaskRewardJumpBack());
                return;
            }

            OnAllTaskCompleted();
            GameManager.Process.EndProcess(Process);
        }, onStartGetReward: () => UIComponent.Instance.HideBlackBg(Popups.DimFade));
    }

    /// <summary>Several tasks done in one level: every reward is shown at once, and the bar shows the new task already.</summary>
    void ShowMultTaskRewardGetAnim()
    {
        targetReachEffect.Active = false;
        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, autoGetReward: false, () =>
        {
            // The payment loop has already swapped the reward and filled the bar, so nothing has
            // to jump back here; only a finished chain still needs its own look.
            if (Tasks.CurrentTask is null)
                OnAllTaskCompleted();
            GameManager.Process.EndProcess(Process);
        });
    }

    void LiftReward(TaskFlyReward reward)
    {
        UIComponent.Instance.ShowBlackBg(0.4f);
        // Noted before the node changes its parent, as the place in the world where
        // TaskRewardJumpBack lands the next reward.
        taskRewardOriginPos = reward.Node.WorldPosition;
        reward.Node.SetParent(RewardManager.Instance.RewardArea.Node, keepWorldPlace: true);
    }

    /// <summary>
    /// Brings the next task's reward from the middle of the screen to the bar. The node still hangs
    /// in the reward area and moves by world places; it returns to rewardHolder only after landing.
    /// </summary>
    IEnumerator<Wait> TaskRewardJumpBack()
    {
        yield return Wait.Seconds(0.3f);
        var node = taskReward.Node;
        (node.Scale, node.WorldPosition) = (Vector2.Zero, Vector2.Zero);
        ShowReward(Tasks.CurrentTask!);
        new Sequence()
            .Append(node.ScaleTo(2.1f, 0.15f))
            .Append(node.ScaleTo(1.95f, 0.15f))
            .Append(node.ScaleTo(2, 0.15f))
            .For(node);
        taskReward.ShowRewadShowEffect();
        yield return Wait.Seconds(0.6f);

        taskReward.HideRewardShowEffect();
        node.ScaleTo(1, 0.5f).For(node);
        node.JumpTo(taskRewardOriginPos, 0.1f, 1, 0.7f, Space.World).For(node);
        // Outlasts the 0.5 s shrinking but not quite the 0.7 s jump, so the squash begins just as
        // the reward touches down.
        yield return Wait.Seconds(0.65f);

        new Sequence()
            .Append(node.ScaleTo(new Vector2(1.08f, 0.92f), 0.12f))
            .Append(node.ScaleTo(new Vector2(0.97f, 1.03f), 0.12f))
            .Append(node.ScaleTo(1, 0.12f))
            .For(node);
        taskReward.ShowRewadShowEffect();
        yield return Wait.Seconds(0.4f);

        taskReward.HideRewardShowEffect();
        node.SetParent(rewardHolder, keepWorldPlace: true);
        var (total, task) = (Tasks.TotalEliminationNum, Tasks.CurrentTask!);
        var stageBase = Tasks.Need(task.Index - 1);
        // The total may already fill this task too; then it is paid in a new run. The 0 passed as
        // last is not read without a flight. With a total of 25, a base of 10 and a target of 20
        // the share is 0.75, and the bar only fills.
        if (task.TargetNum > 0 && (total - stageBase) / (float)task.TargetNum >= 1)
        {
            StartRoutine(ShowTaskTargetGetAnimCor(0, total, isFlying: false));
            yield break;
        }

        yield return Wait.Seconds(ShowSliderIncreaseAnim(total - stageBase, task.TargetNum) + 0.2f);
        GameManager.Process.EndProcess(Process);
    }
}
