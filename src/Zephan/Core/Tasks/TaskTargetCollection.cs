namespace Zephan.Core;

/// <summary>The tally of what the player has achieved in the current level.</summary>
public sealed class TaskTargetCollection
{
    readonly Dictionary<TaskTarget, int> targetCollectDic = [];

    public void Add(TaskTarget target, int collectNum) => targetCollectDic.Increase(target, collectNum);

    public int Get(TaskTarget target)
    {
        if (!targetCollectDic.TryGetValue(target, out var count) && targetCollectDic.Count > 0)
            Log.Warning("task target not match");
        return count;
    }

    public void Clear() => targetCollectDic.Clear();
}
