/*
 * Fills the list with the period's chain and keeps its countdown and prompt boxes going while it
 * is open. OnInit sets up buttons and clock, queues the rows, and then shows the current task's
 * progress if there is one. The rows are spawned by the scroll area, and CheckInitComplete holds
 * the form back until they are there. The menu only reads the task manager; paying and moving on
 * happen in the bar.
 */
namespace Zephan.Pass;

/// <summary>
/// The whole chain of the period's tasks, the last at the top: done ones ticked, the current one centred with its
/// progress and reward, those to come locked. Its tip opens the task's info page.
/// </summary>
public sealed partial class MapTaskMenu : PopupMenuForm
{
    public const string InfoMenu = "MapTaskUnlockMenu";

    const float RowHeight = 238, DoubleRewardOffset = -300;

    static BallEliminationTaskManager Tasks => GameManager.Task.BallEliminationTaskManager;

    /// <summary>
    /// Shared with the bar, which opens the list under this name.
    /// </summary>
    public override string Name => MapTaskBarManager.ListMenu;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(closeButton, OnClose);
        Listen(rewardButton, OnRewardButtonClick);
        Listen(tipButton, OnTipButtonClick);
        var end = Tasks.EndDate;
        // A period that is over has nothing to show; the map starts the next one.
        if (end < Clock.Now)
            After(Wait.NextFrame, OnClose);

        clockBar.OnReset();
        clockBar.CountdownOver += OnCountdownOver;
        clockBar.StartCountdown(end);
        // Without a table the list stays empty instead of failing.
        var rows = Tasks.DataTable?.ballEliminationTaskDatas ?? [];
        foreach (var row in Enumerable.Reverse(rows))
            scrollArea.AddColumnLast(new MapTaskScrollColumn("MapTaskColumn", row, this, RowHeight));
        (scrollArea.recycleWidth, scrollArea.currentIndex) = (RowHeight, rows.Count - Tasks.CurrentIndex);
        scrollArea.OnInit();

        // With no task in progress the top part is hidden and the rest of the setup is skipped.
        progress.Active = Tasks.CurrentTask is not null;
        if (Tasks.CurrentTask is not { } task)
            return;

        slider.TotalNum = task.TargetNum;
        // The total runs over the whole chain, so the tasks before are taken off: a total of 35
        // with a base of 30 shows 5.
        slider.CurrentNum = Tasks.TotalEliminationNum - Tasks.Need(task.Index - 1);
        InitRewardImage();
        taskTargetImage.Show($"{task.Target}TaskIcon");
        titleText.SetTerm(TitleOf(task.Target));
    }

    /// <summary>
    /// Targets other than GenerateBombs get the bubble title.
    /// </summary>
    public static string TitleOf(TaskTarget target) => target == TaskTarget.GenerateBombs ? "Task.Bomb of Treasure" : "Task.Bubble of Treasure";

    public override bool CheckInitComplete() => scrollArea.CheckSpawnComplete();

    /// <summary>
    /// Shows the current task's reward beside the progress bar, resetting the view before it takes
    /// the new lists; without a task it leaves the view as it is.
    /// </summary>
    public void InitRewardImage()
    {
        if (Tasks.CurrentTask is not { } task)
            return;

        taskReward.OnReset();
        taskReward.Init(task.Reward, task.RewardNum, 1, autoGetReward: false);
        taskReward.OnShow();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
        scrollArea.OnUpdate(elapseSeconds, realElapseSeconds);
        // A new press anywhere puts away whichever box is open, so the boxes need no close button.
        if (!Pointer.WentDown)
            return;

        textPromptBox.HidePromptBox();
        itemPromptBox.HidePromptBox();
        levelRewardPromptBox.HidePromptBox();
    }

    public override void OnReset()
    {
        scrollArea.OnReset();
        clockBar.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        taskReward.OnRelease();
        scrollArea.OnRelease();
        itemPromptBox.OnRelease();
        base.OnRelease();
    }

    public override void OnClose() => Close();

    public override void OnReveal()
    {
        base.OnReveal();
        UIComponent.Instance.ShowBlackBg(0);
    }

    /// <summary>
    /// The period can run out while the list is open; it then closes as if by its button.
    /// </summary>
    public void OnCountdownOver(object? sender, CountdownOverEventArgs args) => OnClose();

    public void OnRewardButtonClick()
    {
        if (Tasks.CurrentTask is not { } task)
            return;

        // Several rewards are drawn as one picture, so the box lists what is inside; a single one
        // has no need of it.
        if (task.Reward.Count >= 2)
        {
            itemPromptBox.Init(task.Reward, task.RewardNum);
            itemPromptBox.ShowPromptBox(PromptBoxShowDirection.Down, rewardButton.Node.WorldPosition);
        }

        if (task.Reward is [TotalItemType.DoubleReward, ..])
        {
            levelRewardPromptBox.OnInit(LevelDifficulty.NORMAL, isDouble: true, DoubleRewardOffset);
            levelRewardPromptBox.ShowPromptBox(PromptBoxShowDirection.Down, rewardButton.Node.WorldPosition);
        }
    }

    public void OnTipButtonClick() => Popups.Open(InfoMenu);
}
