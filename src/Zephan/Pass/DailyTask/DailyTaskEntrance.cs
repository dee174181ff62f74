/*
 * Shows the state of the day's task on the map and opens its menu on a tap. OnInit picks the bar,
 * countdown or finished pill, makes sure that a task is accepted, and sets the bar to the count
 * last shown rather than the present one. ShowEntranceFlyObjectAnim then flies in the difference
 * between the two and raises the claim sign if a stage waits. The last shown count lives in a data
 * node under LastTargetNode, which DailyTaskManager removes when the day is reset.
 */
namespace Zephan.Pass;

/// <summary>
/// The daily task's button on the left of the map: the task's icon, the countdown to midnight or the progress to the
/// next stage, and a sign with the stages that wait to be claimed. What the last levels counted flies into it.
/// </summary>
public sealed partial class DailyTaskEntrance : MapButtonBase
{
    const int FlightPriority = 15, SmallFontFrom = 1000;
    const float FillAfter = 0.2f, FillSeconds = 0.4f, ReachSeconds = 0.9f;

    static readonly Vector2 FlightStart = new(200, 0);

    /// <summary>
    /// Whether a reached stage waited at the last ShowEntranceFlyObjectAnim; OnCountdownOver reads
    /// it to decide if the button stays usable.
    /// </summary>
    bool isCompleted;

    public override string Name => DailyTaskManager.Entrance;

    static DailyTaskManager Daily => GameManager.Task.DailyTaskManager;

    SimpleSlider Bar => slider!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        if (!DailyTaskManager.HasReachedLevel)
        {
            Hide();
            return;
        }

        Listen<DailyTaskStartEventArgs>(_ => ShowStarted());
        lockText!.Node.Active = false;
        // CurrentTargetStage counts claimed stages, so this branch runs until all three are
        // claimed. After that no countdown is started and the finished pill stays.
        if (Daily.CurrentTargetStage < DailyTaskManager.Stages)
        {
            timer.OnReset();
            timer.CountdownOver += OnCountdownOver;
            timer.StartCountdown(Clock.Now.Date.AddDays(1));
            finishText.Active = false;
            (Bar.Node.Active, countdown.Active) = (DailyTaskManager.IsStarted, !DailyTaskManager.IsStarted);
        }
        else
        {
            finishText.Active = true;
            timer.OnReset();
            (Bar.Node.Active, countdown.Active) = (false, false);
        }

        // This comes before the bar is filled, because NextTargetNum is 0 without a task. It
        // changes nothing when a task is already held.
        Daily.AcceptDailyTask();
        // Seeded only when missing: the first visit then has no difference to fly in, while an
        // older value is kept as the bar's starting point.
        if (!GameManager.DataNode.HasData(DailyTaskManager.LastTargetNode))
            GameManager.DataNode.SetData(DailyTaskManager.LastTargetNode, Daily.CurrentTargetNum);
        Bar.TotalNum = Daily.NextTargetNum;
        Bar.CurrentNum = GameManager.DataNode.GetData(DailyTaskManager.LastTargetNode, 0);
        // Totals from 1000 up get the smaller font, 27 instead of 32.
        Bar.SliderText.FontSize = Bar.TotalNum < SmallFontFrom ? 32 : 27;

        if (Daily.CurrentTask is { } task)
        {
            var isSecondBody = task.Target is TaskTarget.GenerateBombs or TaskTarget.GenerateCannons;
            (bg.Active, bodyImg.Node.Active, body2Img.Node.Active) = (!isSecondBody, !isSecondBody, isSecondBody);
            (isSecondBody ? body2Img : bodyImg).Show(GameUtility.GetTaskObjectSpriteName(task.Target));
        }

        if (Daily.CurrentTargetStage < DailyTaskManager.Stages)
            ShowEntranceFlyObjectAnim();
    }

    public override void OnReset()
    {
        Bar.OnReset();
        SetEntranceClose();
        base.OnReset();
    }

    public override void OnButtonClick()
    {
        if (!DailyTaskManager.HasReachedLevel)
        {
            // The text names the level to win, one below the level that opens the task: for an
            // opening level of 21 it says 20.
            GameManager.UI.ShowWeakHint("Level.Win Level {0} to unlock", $"{OpenLevels.DailyTask - 1}");
            return;
        }

        Popups.Open(DailyTaskManager.Menu);
        GameManager.Firebase.RecordMessageByEventWithParameter(
            "DailyTask_Click", new Parameter("TaskNum", Daily.CurrentTask?.Target.ToString() ?? ""));
    }

    public void SetEntranceOpen(int num)
    {
        (openBanner.Active, rewardNum.Text) = (true, $"{num}");
        SetWarningSign(true);
    }

    public void SetEntranceClose()
    {
        openBanner.Active = false;
        SetWarningSign(false);
    }

    /// <summary>The task has just been started: the bar takes the countdown's place.</summary>
    public void ShowStarted() => (Bar.Node.Active, finishText.Active, countdown.Active) = (true, false, false);

    /// <summary>Flies in what the levels since the last visit counted, and keeps the queue while a stage waits.</summary>
    public void ShowEntranceFlyObjectAnim()
    {
        var count = Daily.CurrentTargetNum;
        // With no stored value the count stands for itself, so nothing flies.
        var last = GameManager.DataNode.GetData(DailyTaskManager.LastTargetNode, count);
        var waiting = Daily.CheckDailyTaskCompleted();
        isCompleted = waiting > 0;
        if (isCompleted)
        {
            ShowStarted();
            SetEntranceOpen(waiting);
            // The registered process has no work of its own: when run, it only ends itself.
            GameManager.Process.Register(DailyTaskManager.LockProcess, 1,
                () => GameManager.Process.EndProcess(DailyTaskManager.LockProcess), lockCheck: () => true);
        }

        // Leaving here does not touch the stored count, so progress that could not fly now is
        // still there for a later call.
        if (last >= count || Daily.CurrentTask is not { } task || EntranceFlyObjectManager.Instance is not { } flights)
            return;

        // Stored before the flight, so that a second call during it does not fly the same progress
        // again. With 12 stored and a count of 20, the flight carries 8.
        GameManager.DataNode.SetData(DailyTaskManager.LastTargetNode, count);
        var icon = $"GeneralAtlas[{GameUtility.GetTaskObjectSpriteName(task.Target)}]";
        flights.RegisterEntranceFlyEvent(icon, count - last, FlightPriority, FlightStart, Vector2.Zero, Node, null, Arrived, false);

        void Arrived()
        {
            var body = bodyImg.Node.Active ? bodyImg.Node : body2Img.Node;
            body.PunchScale(new Vector2(0.2f), 0.4f, 9, 1).For(body);
            GameManager.Sound.PlayAudio("SFX_itemget");
            reachEffect.Active = true;
            // The bar fills from 0.2 to 0.6 seconds after the arrival, so it is full before the
            // flight event ends at 0.9.
            GameManager.Task.AddDelayTriggerTask(FillAfter, () => Bar.AnimateValue(count, Bar.TotalNum, FillSeconds));
            GameManager.Task.AddDelayTriggerTask(ReachSeconds, () =>
            {
                reachEffect.Active = false;
                EntranceFlyObjectManager.Instance?.EndEntranceFlyEvent();
                if (isCompleted)
                    SetEntranceOpen(waiting);
            });
        }
    }

    /// <summary>
    /// At midnight the finished pill replaces the bar and countdown. The button loses its listener
    /// unless a reached stage waits, which can then still be claimed through the menu.
    /// </summary>
    void OnCountdownOver(object? sender, CountdownOverEventArgs args)
    {
        finishText.Active = true;
        (Bar.Node.Active, countdown.Active) = (false, false);
        if (!isCompleted)
            button.SetListener(null);
    }
}
