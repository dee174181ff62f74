namespace Zephan.Events;

/// <summary>The pinata party. The feature is closed.</summary>
public sealed class PinataTaskManager : ClosedTaskManager<ThreePhaseRewardTask>
{
    public int CurrentTargetStage => 0;

    public bool CheckIsOpenDay() => false;
}
