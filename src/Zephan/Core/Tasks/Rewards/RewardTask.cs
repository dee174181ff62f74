/*
 * Carries the data of a goal with a single count: what to count, how far, and two parallel lists
 * that say what is paid and how much of it. It neither counts nor pays. The shorter Create wraps
 * its one reward into lists and hands over to the longer, which fills the task and initialises its
 * base.
 */
namespace Zephan.Core;

/// <summary>A count to reach, and what reaching it pays.</summary>
public sealed class RewardTask : TaskBase
{
    public int Index { get; private init; }

    public TaskTarget Target { get; private init; }

    public int TargetNum { get; private init; }

    public List<TotalItemType> Reward { get; private init; } = [];

    /// <summary>
    /// Matched to Reward by position, so both lists need the same length and order.
    /// </summary>
    public List<int> RewardNum { get; private init; } = [];

    public static RewardTask Create(
        int id, int index, TaskTarget target, int targetNum, List<TotalItemType> reward, List<int> rewardNum,
        object? userData = null)
    {
        // The lists are kept by reference: a caller that edits them later changes this task too.
        var task = new RewardTask
        {
            Index = index,
            Target = target,
            TargetNum = targetNum,
            Reward = reward,
            RewardNum = rewardNum,
        };
        task.Initialize(id, nameof(RewardTask), 0, userData);
        return task;
    }

    public static RewardTask Create(
        int id, int index, TaskTarget target, int targetNum, TotalItemType reward, int rewardNum, object? userData = null) =>
        Create(id, index, target, targetNum, [reward], [rewardNum], userData);
}
