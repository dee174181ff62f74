namespace Zephan.Core;

/// <summary>A feature that works on one task at a time.</summary>
public abstract class RewardTaskManager<T> : TaskManagerBase where T : TaskBase
{
    /// <summary>None until a task has been accepted.</summary>
    public T? CurrentTask { get; protected set; }
}
