/*
 * Ignores its arguments throughout: no type can start, whatever checkEnergyGet says, the end time
 * is one constant, and clearing erases nothing.
 */
namespace Zephan.Merge;

/// <summary>The merge mini-game. The feature is closed.</summary>
public sealed class MergeComponent : AppFrameworkComponent
{
    public bool CheckMergeCanStart(MergeDataType type, bool checkEnergyGet = false) => false;

    public DateTime GetMergeEndTime(MergeDataType type) => Constant.GameConfig.DateTimeMin;

    public void ClearMergeSavedData(MergeDataType type) { }
}
