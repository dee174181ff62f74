namespace Zephan.Core;

/// <summary>Runs the steps of a task pool one at a time. A step that fails does not stop the sequence.</summary>
public sealed class ConditionTriggerTaskAgent : ITaskAgent<ConditionTriggerTask>
{
    public ConditionTriggerTask? Task { get; private set; }

    /// <summary>Real seconds counted towards the step's time-out.</summary>
    public float WaitTime { get; private set; }

    public void Initialize() { }

    public StartTaskStatus Start(ConditionTriggerTask task)
    {
        Task = task ?? throw new AppFrameworkException("Task is invalid.");
        WaitTime = 0;
        task.Status = ConditionTriggerTaskStatus.Doing;
        task.StartAction?.Invoke();
        return StartTaskStatus.CanResume;
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (Task is not { Status: ConditionTriggerTaskStatus.Doing } task)
            return;
        if (task.CheckCompleteAction())
            Finish(task, ConditionTriggerTaskStatus.Done, task.CompleteAction);
        else if (task.TimeOut > 0 && (WaitTime += realElapseSeconds) > task.TimeOut)
            Finish(task, ConditionTriggerTaskStatus.Error, task.FailAction);
    }

    public void Reset() => (Task, WaitTime) = (null, 0);

    public void Shutdown() => Reset();

    // The flag is set first: the action may shut the pool down, and the task then belongs to the reference pool.
    static void Finish(ConditionTriggerTask task, ConditionTriggerTaskStatus status, Action? action)
    {
        task.Status = status;
        task.Done = true;
        action?.Invoke();
    }
}
