namespace Zephan.Merge;

/// <summary>The seasonal event, on fixed dates, with its own tables and a larger store of energy.</summary>
public sealed class MergeDataModule_Thanksgiving : MergeDataModule
{
    public const string TableName = "Thanksgiving";

    public override string DatatableName => TableName;

    public override int UnlockMergeLevel => 21;

    public override DateTime MergeStartTime { get; } = new(2023, 11, 17);

    public override DateTime MergeEndTime { get; } = new(2023, 12, 1);

    public override int MaxRestoreEnergyNum => 100;

    protected override string Prefix => "ThanksgivingPlayerData.";

    protected override string StartKey => "ThanksgivingMerge_Start";
}
