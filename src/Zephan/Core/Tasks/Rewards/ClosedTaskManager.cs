namespace Zephan.Core;

/// <summary>The manager of a feature that is closed: it accepts no task and wants nothing counted.</summary>
public abstract class ClosedTaskManager<T> : RewardTaskManager<T> where T : TaskBase
{
    public override void OnInit() { }

    public override void OnReset() { }

    public override void ConfirmTargetCollection(TaskTargetCollection collection) { }

    public override TaskTarget GetTaskTarget() => TaskTarget.None;
}
