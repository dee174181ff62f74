namespace Zephan.PlayerData;

/// <summary>The chain of tasks on the map's task bar. Tasks are numbered from 1, and their counts add up.</summary>
public sealed class DTBallEliminationTaskData
{
    public List<BallEliminationTaskData> ballEliminationTaskDatas { get; init; } = [];

    /// <summary>The task that a player with this total is working on; -1 when all are done.</summary>
    public int GetCurrentTaskIndex(int totalEliminationNum)
    {
        var needed = 0;
        foreach (var task in ballEliminationTaskDatas)
        {
            needed += task.TargetNum;
            if (needed > totalEliminationNum)
                return task.Index;
        }
        return -1;
    }

    public BallEliminationTaskData? GetTaskDataByIndex(int index) => ballEliminationTaskDatas.Get(index - 1);

    /// <summary>The total at which a task is done; 0 when there is no such task.</summary>
    public int GetNeedEliminationNum(int index) =>
        index > ballEliminationTaskDatas.Count ? 0 : ballEliminationTaskDatas.Take(index).Sum(task => task.TargetNum);
}
