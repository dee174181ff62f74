namespace Zephan.Pass;

/// <summary>The season pass's task managers, which the root's task component holds.</summary>
public static class PassTasks
{
    extension(TaskComponent tasks)
    {
        public DailyTaskManager DailyTaskManager => tasks.Manager<DailyTaskManager>();

        public BallEliminationTaskManager BallEliminationTaskManager => tasks.Manager<BallEliminationTaskManager>();
    }
}
