namespace Zephan.Core;

/// <summary>Delay triggers, the tally of the current level, and the features that feed on it.</summary>
public interface ITaskManager
{
    void OnInit();

    /// <summary>Resets every feature and clears the delay triggers.</summary>
    void OnReset();

    void AddTaskManager(TaskManagerBase manager);

    void RemoveTaskManager(TaskManagerBase manager);

    void ClearTaskManager();

    int GetTargetCollectNum(TaskTarget target);

    void AddTargetCollection(TaskTarget target, int collectNum);

    /// <summary>Hands the tally to every feature, then clears it.</summary>
    void ConfirmTargetCollection();

    void ClearTargetCollection();

    /// <returns>The trigger's serial id, which is never 0.</returns>
    int AddDelayTriggerTask(float waitTime, Action? endAction, bool clearTrigger);

    bool RemoveDelayTriggerTask(int serialId, bool triggerEvent);

    void ClearAllDelayTriggerTasks();

    /// <summary>The distinct targets that the features want counted now.</summary>
    List<TaskTarget> GetAllTaskTargets();
}
