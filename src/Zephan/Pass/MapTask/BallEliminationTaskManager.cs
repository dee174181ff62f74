using Zephan.Flow;
using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Pass;

/// <summary>
/// The chain of tasks on the map's task bar. A period runs from Monday to Friday or from Friday to Monday, at 15:00;
/// won levels add to one count for the whole period, and task n is done when the count reaches the needs of tasks 1 to n
/// together. The bar pays a done task and moves the chain on.
/// </summary>
public sealed class BallEliminationTaskManager : RewardTaskManager<RewardTask>
{
    /// <summary>The count that the bar showed last; never saved.</summary>
    public const string LastCountNode = "LastBallEliminationTaskEliminationNum";

    /// <summary>Won levels since the period began; an old name without the usual prefix.</summary>
    public const string NeedLevelKey = "BallEliminationTask_NeedLevel";

    const int PeriodEndHour = 15;

    DTBallEliminationTaskData? dataTable;

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>The unlock level, which remote configuration may move.</summary>
    public static long UnlockLevel => OpenLevels.MapTask;

    /// <summary>0 before the first task of a period, 1 to N the task in progress, N + 1 once the chain is done.</summary>
    public int CurrentIndex
    {
        get => Player.GetInt(Key.BallEliminationTaskCurrentIndex);
        set => Player.SetInt(Key.BallEliminationTaskCurrentIndex, value);
    }

    public int TotalEliminationNum
    {
        get => Player.GetInt(Key.BallEliminationTaskEliminationNum);
        set => Player.SetInt(Key.BallEliminationTaskEliminationNum, value);
    }

    public DateTime EndDate
    {
        get => Player.GetDateTime(Key.BallEliminationTaskEndDate, DateTimeMin);
        set => Player.SetDateTime(Key.BallEliminationTaskEndDate, value);
    }

    /// <summary>The period's chain, chosen by the weekday on which it ends.</summary>
    public DTBallEliminationTaskData? DataTable => dataTable ??= GetDataTable();

    public int TaskCount => DataTable?.ballEliminationTaskDatas.Count ?? 0;

    public static bool IsStarted => Player.GetBool(Key.ShowedBallEliminationTaskUnlockMenu);

    /// <summary>The count at which the chain's tasks up to this one are done.</summary>
    public int Need(int index) => DataTable?.GetNeedEliminationNum(index) ?? 0;

    public override void OnInit()
    {
        if (OpenLevels.HasReached(UnlockLevel) && IsStarted)
            AcceptTask();
    }

    /// <summary>The end of the period that holds a moment.</summary>
    public static DateTime PeriodEndAfter(DateTime now)
    {
        var afternoon = now.Hour >= PeriodEndHour;
        var days = now.DayOfWeek switch
        {
            DayOfWeek.Monday => afternoon ? 4 : 0,
            DayOfWeek.Tuesday => 3,
            DayOfWeek.Wednesday => 2,
            DayOfWeek.Thursday => 1,
            DayOfWeek.Friday => afternoon ? 3 : 0,
            DayOfWeek.Saturday => 2,
            _ => 1,
        };
        return now.Date.AddHours(PeriodEndHour).AddDays(days);
    }

    public DateTime SetEndDate() => EndDate = PeriodEndAfter(Clock.Now);

    public void AcceptTask()
    {
        if (CurrentTask is not null || CheckAllTaskComplete())
            return;

        if (CurrentIndex == 0)
            CurrentIndex = 1;
        if (!TryMake(CurrentIndex))
            Log.Warning("Accept BallEliminationTask Fail.task data is null.ID:{0}", CurrentIndex);
    }

    /// <summary>Moves on from the task in progress, whose reward the caller pays.</summary>
    /// <returns>Whether there is a next task; without one the chain is done.</returns>
    public bool AcceptNextTask()
    {
        CurrentTask = null;
        var index = Math.Max(CurrentIndex, 1);
        if (DataTable?.GetTaskDataByIndex(index) is null)
            return false;

        CurrentIndex = index + 1;
        return TryMake(index + 1);
    }

    public bool CheckAllTaskComplete() => CurrentIndex > TaskCount;

    public override void ConfirmTargetCollection(TaskTargetCollection collection)
    {
        if (CurrentTask is not { } task)
            return;

        var count = collection.Get(task.Target);
        TotalEliminationNum += Player.GetBool(Key.DuringDoubleRewardTime) ? 2 * count : count;
    }

    public override TaskTarget GetTaskTarget() => CurrentTask?.Target ?? TaskTarget.None;

    /// <summary>A new period: the chain starts again from its first task, with the table of the end date saved now.</summary>
    public override void OnReset()
    {
        (CurrentIndex, TotalEliminationNum, CurrentTask, dataTable) = (0, 0, null, null);
        GameManager.DataNode.SetData(LastCountNode, 0);
        Player.SetInt(NeedLevelKey, 0);
    }

    bool TryMake(int index)
    {
        if (DataTable?.GetTaskDataByIndex(index) is not { } row)
            return false;

        CurrentTask = RewardTask.Create(row.ID, row.Index, row.Target, row.TargetNum, row.RewardTypeList, row.RewardNumList);
        return true;
    }

    DTBallEliminationTaskData? GetDataTable()
    {
        var name = EndDate.DayOfWeek == DayOfWeek.Friday ? "FourData" : "ThreeData";
        return GameManager.DataTable.GetDataTable<DTBallEliminationTaskData>(name)?[0];
    }
}
