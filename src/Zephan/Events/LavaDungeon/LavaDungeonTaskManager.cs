namespace Zephan.Events;

/// <summary>The lava dungeon. The feature is closed.</summary>
public sealed class LavaDungeonTaskManager : ClosedTaskManager<RewardTask>
{
    public enum LavaDungeonState { None, Wait, Open, Clear, Time, Close }

    public LavaDungeonState ActivityState => LavaDungeonState.None;

    public bool ClearReward => false;

    public int CurLevels => 0;

    public int CurPopStart { get; set; }

    public bool CheckIsOpen() => false;

    public bool CheckIsInActivityOpenDay() => false;

    public bool AutoShowLavaDungeonMapAfterGameCondition() => false;

    public void UpdateActivityState() { }

    public void NewDayEvent() { }

    public void OnGameWin(int count) { }

    public void OnGameFail() { }

    public void GetReward() { }

    public void ShowTipPanel(LavaDungeonTextState state) { }
}
