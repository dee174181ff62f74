namespace Zephan.PlayerData;

/// <summary>Tasks with one target and one reward each.</summary>
public sealed class DTTaskData
{
    public List<TaskData> taskDataList { get; init; } = [];
}
