namespace Zephan.Pass;

/// <summary>The chain of tasks on the map's task bar. The feature is closed.</summary>
public sealed class BallEliminationTaskManager : ClosedTaskManager<RewardTask>
{
    public DTBallEliminationTaskData? DataTable => null;

    public void SetEndDate() { }

    public void AcceptTask() { }
}
