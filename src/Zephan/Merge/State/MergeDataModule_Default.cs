namespace Zephan.Merge;

/// <summary>
/// The standing event. Its fixed window is empty: it opens for each player on the win that reaches its level, for 14 days.
/// </summary>
public sealed class MergeDataModule_Default : MergeDataModule
{
    static readonly DateTime Never = new(2023, 1, 1);

    public override string DatatableName => "";

    public override int UnlockMergeLevel => 23;

    public override DateTime MergeStartTime => Never;

    public override DateTime MergeEndTime => Never;

    public override int MaxRestoreEnergyNum => 50;

    protected override string Prefix => MergeConstant.PlayerData.Prefix;

    protected override string StartKey => MergeConstant.PlayerData.Merge_Start;
}
