using Zephan.Flow;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Pass;

/// <summary>
/// The task of the day, Monday to Thursday: one target in three rising stages, each with its reward. The player starts
/// it for an hour of unlimited lives; won levels count towards it, and a reached stage is claimed from its menu.
/// </summary>
public sealed class DailyTaskManager : RewardTaskManager<ThreePhaseRewardTask>
{
    public const int Stages = 3, StartLifeMinutes = 60;

    /// <summary>The count that the task's views showed last; never saved.</summary>
    public const string LastTargetNode = "DailyTaskLastTargetNum";

    public const string AutoShowProcess = "AutoShowDailyTaskMenu", LockProcess = "LockDailyTaskProcess";

    public const string Menu = "DailyTaskMenu", Entrance = "DailyTaskEntrance";

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>Today's count of the task's target.</summary>
    public int CurrentTargetNum
    {
        get => Player.GetInt(Key.CurrentDailyTaskTargetNum);
        set => Player.SetInt(Key.CurrentDailyTaskTargetNum, value);
    }

    /// <summary>How many stages have been claimed today.</summary>
    public int CurrentTargetStage
    {
        get => Player.GetInt(Key.CurrentDailyTaskStage);
        set => Player.SetInt(Key.CurrentDailyTaskStage, value);
    }

    public static bool IsStarted => Player.GetBool(Key.DailyTaskStart);

    public static bool HasReachedLevel => OpenLevels.HasReached(OpenLevels.DailyTask);

    /// <summary>Today's weekday as the table numbers it: Monday 1 to Sunday 7.</summary>
    public static int Weekday => Clock.Now.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)Clock.Now.DayOfWeek;

    public override void OnInit()
    {
        if (CheckIsOpenDay() && HasReachedLevel)
            AcceptDailyTask();
    }

    public bool CheckIsOpenDay() => Clock.Now.DayOfWeek is >= DayOfWeek.Monday and <= DayOfWeek.Thursday;

    public void AcceptDailyTask()
    {
        if (CurrentTask is not null)
            return;

        var day = Weekday;
        var rows = GameManager.DataTable.GetDataTable<DTDailyTaskData>()?[0]?.dailyTaskDataList ?? [];
        if (rows.FirstOrDefault(row => row.Day == day) is not { } row)
            return;

        Log.Info("Accept new daily task {0}", day);
        CurrentTask = ThreePhaseRewardTask.Create(
            day, day, row.Target,
            row.TargetNum1, row.GetRewardTypeList(1), row.GetRewardNumList(1),
            row.TargetNum2, row.GetRewardTypeList(2), row.GetRewardNumList(2),
            row.TargetNum3, row.GetRewardTypeList(3), row.GetRewardNumList(3));
    }

    public override void ConfirmTargetCollection(TaskTargetCollection collection)
    {
        if (!IsStarted || CurrentTask is not { } task || CurrentTargetNum >= task.Target3Num)
            return;

        CurrentTargetNum += collection.Get(task.Target);
    }

    /// <summary>The count that a stage needs, counted from 0; 0 past the last.</summary>
    public int TargetOf(int stage) => (CurrentTask, stage) switch
    {
        (null, _) => 0,
        (var task, 0) => task.Target1Num,
        (var task, 1) => task.Target2Num,
        (var task, 2) => task.Target3Num,
        _ => 0,
    };

    public (List<TotalItemType> Types, List<int> Nums) RewardOf(int stage) => (CurrentTask, stage) switch
    {
        (null, _) => ([], []),
        (var task, 0) => (task.Reward1, task.Reward1Num),
        (var task, 1) => (task.Reward2, task.Reward2Num),
        (var task, _) => (task.Reward3, task.Reward3Num),
    };

    /// <summary>The count that the next stage to claim needs; 0 once all are claimed.</summary>
    public int NextTargetNum => TargetOf(CurrentTargetStage);

    /// <summary>How many reached stages wait to be claimed.</summary>
    public int CheckDailyTaskCompleted()
    {
        if (CurrentTask is null)
            return 0;

        var count = CurrentTargetNum;
        return Enumerable.Range(CurrentTargetStage, Math.Max(0, Stages - CurrentTargetStage)).Count(stage => count >= TargetOf(stage));
    }

    /// <summary>The last stage that the count reaches, from the next one to claim; that one itself when none is.</summary>
    public int LastReachedStage()
    {
        var (first, last) = (CurrentTargetStage, CurrentTargetStage);
        for (var stage = first; stage < Stages; stage++)
        {
            if (CurrentTargetNum >= TargetOf(stage))
                last = stage;
        }

        return last;
    }

    /// <summary>Queues and grants the rewards of every reached stage at once; the caller shows them.</summary>
    public void ClaimReachedStages()
    {
        var (first, last) = (CurrentTargetStage, LastReachedStage());
        for (var stage = first; stage <= last && stage < Stages; stage++)
        {
            var (types, nums) = RewardOf(stage);
            RewardManager.Instance.AddNeedGetReward(types, nums);
            foreach (var (type, num) in types.Zip(nums))
                Report(type, num);
        }

        CurrentTargetStage = last + 1;
    }

    /// <summary>
    /// Starts today's task: an hour of unlimited lives, granted now and shown by <paramref name="present"/>. Counting
    /// begins with the next won level.
    /// </summary>
    /// <param name="taskNum">1 from the menu, 0 from the banner.</param>
    public void StartTask(int taskNum, Action present)
    {
        Player.SetBool(Key.DailyTaskStart, true);
        RewardManager.Instance.AddNeedGetReward(TotalItemType.InfiniteLife, StartLifeMinutes, saveData: true);
        Report(TotalItemType.InfiniteLife, StartLifeMinutes);
        present();
        GameManager.Firebase.RecordMessageByEventWithParameter("DailyTask_Start", new Parameter("TaskNum", taskNum));
        GameManager.Firebase.RecordMessageByEventWithParameter("DailyTask_Play", new Parameter("TaskNum", (int)Clock.Now.DayOfWeek));
        // The entrance and the banner show the started task when they hear of it.
        GameManager.Event.Fire(this, DailyTaskStartEventArgs.Create());
    }

    public override TaskTarget GetTaskTarget() =>
        CurrentTask is { } task && CurrentTargetNum < task.Target3Num && IsStarted ? task.Target : TaskTarget.None;

    /// <summary>A new day: the task is made again from the new weekday's row when it is next needed.</summary>
    public override void OnReset()
    {
        CurrentTask = null;
        CurrentTargetNum = 0;
        CurrentTargetStage = 0;
        Player.SetBool(Key.AutoShowedDailyTaskMenu, false);
        Player.SetBool(Key.DailyTaskStart, false);
        GameManager.DataNode.RemoveNode(LastTargetNode);
        // A day that turns on the idle map offers its task there.
        if (GameManager.Procedure is { CurrentProcedure: ProcedureMapPlaying })
            GameManager.Process.ReactivateProcess = true;
    }

    static void Report(TotalItemType type, int num)
    {
        if (type == TotalItemType.Coin)
            GameManager.Firebase.RecordCoinGet("DailyTask", num);
        else
            GameManager.Firebase.RecordLevelToolsGet("DailyTask", type, num);
    }
}
