namespace Zephan.Level;

/// <summary>Menus, adverts and animations that follow each other: each step starts when the one before is complete.</summary>
public sealed class StepQueue
{
    readonly TaskPool<ConditionTriggerTask> taskPool = new();

    public void Add(Action? start, Func<bool> isComplete, Action? complete = null)
    {
        if (taskPool.TotalAgentCount == 0)
            taskPool.AddAgent(new ConditionTriggerTaskAgent());
        taskPool.AddTask(ConditionTriggerTask.Create(start, isComplete, complete));
    }

    /// <summary>A step that is handed the action with which it reports its end.</summary>
    public void AddUntilDone(Action<Action> start)
    {
        var isDone = false;
        Add(() => start(() => isDone = true), () => isDone);
    }

    public void Update(float elapseSeconds, float realElapseSeconds) => taskPool.Update(elapseSeconds, realElapseSeconds);

    public void Clear() => taskPool.Shutdown();
}
