namespace Zephan.Core;

/// <summary>The game's way to wait, and the place where a level's achievements meet the features that count them.</summary>
public sealed class TaskComponent : AppFrameworkComponent
{
    readonly TaskManager taskManager = new();

    public TaskComponent()
    {
        TaskManagerBase[] features = [DailyTaskManager, BallEliminationTaskManager, PinataTaskManager, LavaDungeonTaskManager];
        foreach (var feature in features)
            taskManager.AddTaskManager(feature);
    }

    public DailyTaskManager DailyTaskManager { get; } = new();

    public BallEliminationTaskManager BallEliminationTaskManager { get; } = new();

    public PinataTaskManager PinataTaskManager { get; } = new();

    public LavaDungeonTaskManager LavaDungeonTaskManager { get; } = new();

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
