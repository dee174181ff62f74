/*
 * Joins two separate services: the features that live on a level's tally, and the delay triggers.
 * AddTargetCollection builds the tally up during a level, and ConfirmTargetCollection shows it to
 * the features in list order and then empties it. Update drives only the delay triggers; features
 * move only when called.
 */
namespace Zephan.Core;

/// <inheritdoc cref="ITaskManager"/>
public sealed class TaskManager : AppFrameworkModule, ITaskManager
{
    readonly TaskTargetCollection targetCollection = new();
    readonly List<TaskManagerBase> taskManagerList = [];
    readonly DelayTriggerTaskManager delayTriggerTaskManager = new();

    public override void Update(float elapseSeconds, float realElapseSeconds) => delayTriggerTaskManager.Update(elapseSeconds);

    public override void Shutdown() { }

    public void OnInit() => taskManagerList.ForEach(manager => manager.OnInit());

    public void OnReset()
    {
        // Features reset first, so a trigger action that runs because of the clearing below finds
        // them already reset.
        taskManagerList.ForEach(manager => manager.OnReset());
        ClearAllDelayTriggerTasks();
    }

    public void AddTaskManager(TaskManagerBase manager) => taskManagerList.Renew(manager);

    public void RemoveTaskManager(TaskManagerBase manager) => taskManagerList.Remove(manager);

    public void ClearTaskManager() => taskManagerList.Clear();

    public int GetTargetCollectNum(TaskTarget target) => targetCollection.Get(target);

    public void AddTargetCollection(TaskTarget target, int collectNum) => targetCollection.Add(target, collectNum);

    public void ConfirmTargetCollection()
    {
        // A feature must not add or remove managers during this call, since List.ForEach throws
        // when its list changes.
        taskManagerList.ForEach(manager => manager.ConfirmTargetCollection(targetCollection));
        ClearTargetCollection();
    }

    public void ClearTargetCollection() => targetCollection.Clear();

    public int AddDelayTriggerTask(float waitTime, Action? endAction, bool clearTrigger = false) =>
        delayTriggerTaskManager.Add(waitTime, endAction, clearTrigger);

    public bool RemoveDelayTriggerTask(int serialId, bool triggerEvent) => delayTriggerTaskManager.Remove(serialId, triggerEvent);

    public void ClearAllDelayTriggerTasks() => delayTriggerTaskManager.ClearAll();

    /// <summary>
    /// Answers of DestroyBalls, None and DestroyBalls give a list with DestroyBalls once.
    /// </summary>
    public List<TaskTarget> GetAllTaskTargets() =>
        [.. taskManagerList.Select(manager => manager.GetTaskTarget()).Where(target => target != TaskTarget.None).Distinct()];
}
