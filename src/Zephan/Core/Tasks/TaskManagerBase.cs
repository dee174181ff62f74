namespace Zephan.Core;

/// <summary>A feature that makes progress from what the player achieves in won levels.</summary>
public abstract class TaskManagerBase
{
    /// <summary>Runs each time the map is prepared.</summary>
    public abstract void OnInit();

    public abstract void OnReset();

    /// <summary>Takes its share of the tally of a won level.</summary>
    public abstract void ConfirmTargetCollection(TaskTargetCollection collection);

    /// <summary>What it wants counted now, or none.</summary>
    public abstract TaskTarget GetTaskTarget();
}
