using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Events;

/// <summary>
/// The pinata party: from Friday to Sunday every won level brings a candy, and at 5, 20 and 45 candies a pinata can be
/// broken. It ends at the next Monday; its progress is wiped when the next party starts.
/// </summary>
public sealed class PinataTaskManager() : WeekdayTaskManager(Key.CurrentPinataTargetNum, CurrentPinataStage, "PinataLastTargetNum")
{
    public const string EndTimeKey = "PlayerData.pinataEndTime", CurrentPinataStage = "PlayerData.CurrentPinataStage";

    static PlayerDataComponent Data => GameManager.PlayerData;

    static bool IsUnlocked => Data.NowLevel >= OpenLevels.Pinata;

    public override bool CheckIsOpenDay() => Clock.Now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday;

    /// <summary>The first Monday after today, at midnight.</summary>
    public static DateTime GetEndDate()
    {
        var day = (int)Clock.Now.DayOfWeek;
        return Clock.Now.Date.AddDays(day == 0 ? 1 : 8 - day);
    }

    public override void OnInit()
    {
        if (CheckIsOpenDay() && IsUnlocked)
            AcceptPinataTask();
    }

    public void AcceptPinataTask()
    {
        var end = Data.GetDateTime(EndTimeKey);
        if (end <= Clock.Now)
        {
            Data.SetDateTime(EndTimeKey, GetEndDate());
            if (end != Constant.GameConfig.DateTimeMin)
                OnReset();
        }

        if (CurrentTask is not null)
            return;
        Log.Info("Accept pinata task");
        CurrentTask = ThreePhaseRewardTask.Create(0, 0, TaskTarget.CollectCandies,
            5, [TotalItemType.InfiniteBoost1, TotalItemType.InfiniteBoost3, TotalItemType.InfiniteLife], [15, 15, 15],
            20, [TotalItemType.Coin, TotalItemType.InfiniteBoost2, TotalItemType.InfiniteLife, TotalItemType.Bomb], [100, 30, 30, 1],
            45, [TotalItemType.Coin, TotalItemType.Bomb, TotalItemType.Transverse_Elimination, TotalItemType.Wild_Card,
                TotalItemType.Straight_Punch, TotalItemType.InfiniteLife], [300, 1, 1, 1, 1, 60]);
    }

    public override void ConfirmTargetCollection(TaskTargetCollection collection)
    {
        if (CurrentTask is { } task && CurrentTargetNum < task.Target3Num)
            CurrentTargetNum += collection.Get(task.Target);
    }

    public override TaskTarget GetTaskTarget() =>
        CurrentTask is { } task && CurrentTargetNum < task.Target3Num ? task.Target : TaskTarget.None;
}
