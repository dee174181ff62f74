namespace Zephan.Pass;

/// <summary>The task of the day. The feature is closed.</summary>
public sealed class DailyTaskManager : ClosedTaskManager<ThreePhaseRewardTask>
{
    public int CurrentTargetStage => 0;

    public bool CheckIsOpenDay() => false;
}
