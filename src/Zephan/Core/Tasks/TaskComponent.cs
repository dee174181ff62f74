namespace Zephan.Core;

/// <summary>The game's way to wait, and the place where a level's achievements meet the features that count them.</summary>
public sealed class TaskComponent : AppFrameworkComponent
{
    readonly TaskManager taskManager = new();
    readonly TaskManagerBase[] features;

    /// <param name="features">The features' task managers, in the order in which each later call reaches them.</param>
    public TaskComponent(params TaskManagerBase[] features)
    {
        this.features = features;
        foreach (var feature in features)
            taskManager.AddTaskManager(feature);
    }

    /// <summary>A feature's task manager. Each feature's folder reads its own as a property of this component.</summary>
    /// <exception cref="InvalidOperationException">The root holds no such manager.</exception>
    public T Manager<T>() where T : TaskManagerBase
    {
        foreach (var feature in features)
        {
            if (feature is T manager)
                return manager;
        }

        throw new InvalidOperationException($"No task manager {typeof(T).Name} is registered.");
    }

    public void OnInit() => taskManager.OnInit();

    public void OnReset() => taskManager.OnReset();

    /// <summary>Runs an action after some seconds of game time. A change of scene cancels it.</summary>
    /// <param name="clearTrigger">Whether that change of scene runs the action at once instead.</param>
    /// <returns>The trigger's serial id, which is never 0.</returns>
    public int AddDelayTriggerTask(float waitTime, Action? endAction, bool clearTrigger = false) =>
        taskManager.AddDelayTriggerTask(waitTime, endAction, clearTrigger);

    public bool RemoveDelayTriggerTask(int serialId, bool triggerEvent = false) =>
        taskManager.RemoveDelayTriggerTask(serialId, triggerEvent);

    public void ClearAllDelayTriggerTasks() => taskManager.ClearAllDelayTriggerTasks();

    public void AddTargetCollection(TaskTarget target, int collectNum) => taskManager.AddTargetCollection(target, collectNum);

    public int GetTargetCollectNum(TaskTarget target) => taskManager.GetTargetCollectNum(target);

    public void ConfirmTargetCollection() => taskManager.ConfirmTargetCollection();

    public void ClearTargetCollection() => taskManager.ClearTargetCollection();

    public List<TaskTarget> GetAllTaskTargets() => taskManager.GetAllTaskTargets();

    protected override void OnFrame() => taskManager.Update(Time.Delta, Time.Step);
}
