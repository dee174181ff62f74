namespace Zephan.Merge;

/// <summary>A step of the star chain: the stars it costs and what it pays.</summary>
public sealed class DRMergeRewardTask : KeyedDataRow
{
    public int StarConsumedNum { get; private set; }

    /// <summary>A prop id, or an item kind.</summary>
    public int RewardId { get; private set; }

    public int RewardNum { get; private set; }

    public MergeItemType RewardType { get; private set; }

    protected override void ReadColumns(string[] columns)
    {
        (StarConsumedNum, RewardId) = (MergeCells.Int(columns[3]), MergeCells.Int(columns[4]));
        (RewardNum, RewardType) = (MergeCells.Int(columns[5]), (MergeItemType)MergeCells.Int(columns[6]));
    }
}
