namespace Zephan.Events;

/// <summary>The timed events' task managers, which the root's task component holds.</summary>
public static class EventTasks
{
    extension(TaskComponent tasks)
    {
        public PinataTaskManager PinataTaskManager => tasks.Manager<PinataTaskManager>();

        public LavaDungeonTaskManager LavaDungeonTaskManager => tasks.Manager<LavaDungeonTaskManager>();
    }
}
