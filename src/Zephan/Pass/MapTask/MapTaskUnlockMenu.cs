/*
 * Shows the running map task with its countdown, and rolls over to a new period when the stored
 * end date has passed. OnInit does the work in a fixed order: settle the period, refresh the task
 * bar if it is open, then dress the page for whatever task is current by then. The countdown
 * advances only through OnUpdate and is stopped by OnReset.
 */
namespace Zephan.Pass;

/// <summary>The page of the map's task: what kind it is and how long the period lasts. Opened after the period's end, it starts the next.</summary>
public sealed partial class MapTaskUnlockMenu : PopupMenuForm
{
    static BallEliminationTaskManager Tasks => GameManager.Task.BallEliminationTaskManager;

    public override string Name => MapTaskMenu.InfoMenu;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(playButton, OnClose);
        Listen(closeButton, OnClose);
        GameManager.PlayerData.SetBool(Constant.PlayerData.ShowedBallEliminationTaskUnlockMenu, true);
        if (Tasks.EndDate < Clock.Now)
        {
            // Runs before OnReset and AcceptTask, while CurrentTask is still the task of the ended
            // period. An end date at DateTimeMin counts as no earlier period, so nothing is
            // recorded then.
            if (Tasks.EndDate > Constant.GameConfig.DateTimeMin && Tasks.CurrentTask is { } old
                && old.Target is TaskTarget.DestroyBalls or TaskTarget.GenerateBombs)
            {
                GameManager.Firebase.RecordMessageByEventWithParameter(
                    old.Target == TaskTarget.DestroyBalls ? "BubbleTask_Completed" : "BombTask_Completed",
                    new Parameter("TaskNum", Tasks.CurrentIndex - 1));
            }

            SetEndDate();
            Tasks.OnReset();
            Tasks.AcceptTask();
        }
        else
        {
            clockBar.OnReset();
            clockBar.StartCountdown(Tasks.EndDate);
        }

        // Comes after the rollover, so an open bar is set up again from the new task and not the
        // old one.
        if (MapTopPanelManager.Open?.mapTaskBar is { IsOpen: true } bar)
        {
            bar.OnReset();
            bar.OnInit();
        }

        // Without a task the page keeps the look that Build gave it.
        if (Tasks.CurrentTask is not { } task)
            return;

        var isBombs = task.Target == TaskTarget.GenerateBombs;
        titleText.SetTerm(MapTaskMenu.TitleOf(task.Target));
        decscribeImage.Show(isBombs ? "BombOfTreasureTexture" : "BubbleOfTreasureTexture");
        (bombTreasureBanner.Active, bubbleTreasureBanner.Active) = (isBombs, !isBombs);
    }

    public void SetEndDate()
    {
        clockBar.OnReset();
        clockBar.StartCountdown(Tasks.SetEndDate());
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        clockBar.OnReset();
        base.OnReset();
    }

    public override void OnReveal()
    {
        UIComponent.Instance.ShowBlackBg(0);
        base.OnReveal();
    }

    public override void OnClose() => Close("AutoShowBallEliminationTaskUnlockMenu");
}
