namespace Zephan.Core;

/// <summary>One step of a sequence: it starts something, then waits until a test holds or its time is up.</summary>
public sealed class ConditionTriggerTask : TaskBase
{
    static int s_Serial;

    public ConditionTriggerTaskStatus Status { get; set; }

    public Action? StartAction { get; private set; }

    public Func<bool> CheckCompleteAction { get; private set; } = null!;

    public Action? CompleteAction { get; private set; }

    public Action? FailAction { get; private set; }

    /// <summary>Real seconds; with 0 the step waits for ever.</summary>
    public float TimeOut { get; private set; }

    public static ConditionTriggerTask Create(
        Action? startAction, Func<bool> checkCompleteAction, Action? completeAction = null, Action? failAction = null,
        float timeOut = 0)
    {
        var task = ReferencePool.Acquire<ConditionTriggerTask>();
        task.Initialize(++s_Serial, nameof(ConditionTriggerTask), 0, null);
        (task.StartAction, task.CheckCompleteAction) = (startAction, checkCompleteAction);
        (task.CompleteAction, task.FailAction, task.TimeOut) = (completeAction, failAction, timeOut);
        return task;
    }

    public override void Clear()
    {
        base.Clear();
        Status = ConditionTriggerTaskStatus.Todo;
        (StartAction, CheckCompleteAction, CompleteAction, FailAction, TimeOut) = (null, null!, null, null, 0);
    }
}
