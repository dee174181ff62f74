/*
 * Carries the data of a goal with three stages. Create packs its arguments into one array of three
 * tuples, and the numbered properties read that array by fixed index, so Target2Num, Reward2 and
 * Reward2Num all come from element 1.
 */
namespace Zephan.Core;

/// <summary>A task with three rising counts, each with its own reward. The third count ends it.</summary>
public sealed class ThreePhaseRewardTask : TaskBase
{
    (int Target, List<TotalItemType> Reward, List<int> RewardNum)[] phases = [];

    public int Index { get; private init; }
    public TaskTarget Target { get; private init; }

    /// <summary>
    /// Needs a task built by Create; on any other the array is empty and the index throws.
    /// </summary>
    public int Target1Num => phases[0].Target;
    public List<TotalItemType> Reward1 => phases[0].Reward;
    public List<int> Reward1Num => phases[0].RewardNum;

    public int Target2Num => phases[1].Target;
    public List<TotalItemType> Reward2 => phases[1].Reward;
    public List<int> Reward2Num => phases[1].RewardNum;

    public int Target3Num => phases[2].Target;
    public List<TotalItemType> Reward3 => phases[2].Reward;
    public List<int> Reward3Num => phases[2].RewardNum;

    public static ThreePhaseRewardTask Create(
        int id, int index, TaskTarget target,
        int target1Num, List<TotalItemType> reward1, List<int> reward1Num,
        int target2Num, List<TotalItemType> reward2, List<int> reward2Num,
        int target3Num, List<TotalItemType> reward3, List<int> reward3Num,
        object? userData = null)
    {
        // The counts are stored as given, neither sorted nor checked. Callers pass them lowest
        // first, because WeekdayTaskManager skips claimed stages by position.
        var task = new ThreePhaseRewardTask
        {
            Index = index,
            Target = target,
            phases = [(target1Num, reward1, reward1Num), (target2Num, reward2, reward2Num), (target3Num, reward3, reward3Num)],
        };
        task.Initialize(id, nameof(ThreePhaseRewardTask), 0, userData);
        return task;
    }
}
