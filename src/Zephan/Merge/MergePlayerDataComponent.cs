namespace Zephan.Merge;

/// <summary>The saved values of the merge mini-game. The feature is closed: no level unlocks it.</summary>
public sealed class MergePlayerDataComponent : AppFrameworkComponent
{
    public MergeDataType m_MergeDataType => MergeDataType.Default;

    public void Initialize() { }

    public int GetMergeUnlockLevel(MergeDataType type) => int.MaxValue;

    public bool GetMergeIsStart(MergeDataType type) => false;

    public void SetMergeIsStart(MergeDataType type, bool value) { }

    public bool GetShowedMergeStartMenu(MergeDataType type) => false;

    public void SetShowedMergeStartMenu(MergeDataType type, bool value) { }

    public void IncreaseEnergy(int amount) { }
}
