namespace Zephan.PlayerData;

/// <summary>The task of each day.</summary>
public sealed class DTDailyTaskData
{
    public List<DailyTaskData> dailyTaskDataList { get; init; } = [];
}
