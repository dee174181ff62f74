namespace Zephan.Core;

/// <summary>
/// A task of three rising counts that runs on some days of the week. The count and the stages claimed are saved; the
/// task itself is built again after each start, and the views keep what they showed last in a data node.
/// </summary>
public abstract class WeekdayTaskManager(string targetNumKey, string targetStageKey, string lastShownNode)
    : RewardTaskManager<ThreePhaseRewardTask>
{
    public const int Stages = 3;

    static PlayerDataComponent Data => GameManager.PlayerData;

    /// <summary>The count that the views showed last.</summary>
    public string LastShownNode => lastShownNode;

    public int CurrentTargetNum { get => Data.GetInt(targetNumKey); set => Data.SetInt(targetNumKey, value); }

    /// <summary>The stages claimed, 0 to 3.</summary>
    public int CurrentTargetStage { get => Data.GetInt(targetStageKey); set => Data.SetInt(targetStageKey, value); }

    /// <summary>The counts of the held task's three stages, lowest first; empty without a task.</summary>
    public int[] Targets => CurrentTask is { } task ? [task.Target1Num, task.Target2Num, task.Target3Num] : [];

    public abstract bool CheckIsOpenDay();

    /// <summary>The rewards of a stage, 0 to 2, of the held task.</summary>
    public (List<TotalItemType> Kinds, List<int> Amounts) RewardsOf(int stage) => (CurrentTask, stage) switch
    {
        (null, _) => ([], []),
        (var task, 0) => (task.Reward1, task.Reward1Num),
        (var task, 1) => (task.Reward2, task.Reward2Num),
        (var task, _) => (task.Reward3, task.Reward3Num),
    };

    /// <summary>How many of the stages not yet claimed the count has reached.</summary>
    public int CheckTaskCompletedNum() =>
        CurrentTargetStage >= Stages ? 0 : Targets.Skip(CurrentTargetStage).Count(target => CurrentTargetNum >= target);

    /// <summary>Whether the next stage to claim has been reached.</summary>
    public bool CheckTaskCompleted() => CurrentTargetStage < Targets.Length && CurrentTargetNum >= Targets[CurrentTargetStage];

    /// <summary>Drops the task and its progress.</summary>
    public override void OnReset()
    {
        CurrentTask = null;
        (CurrentTargetNum, CurrentTargetStage) = (0, 0);
        GameManager.DataNode.RemoveNode(lastShownNode);
    }
}
