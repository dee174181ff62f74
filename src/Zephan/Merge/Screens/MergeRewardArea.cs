namespace Zephan.Merge;

/// <summary>
/// The merge reward panel's area: merge energy and merge props are shown by icons of their own, which fly to the board's
/// bars; the other rewards are the usual ones.
/// </summary>
public sealed class MergeRewardArea : RewardArea
{
    public const string MergeFlyRewardName = MergeFlyReward.AssetName;

    /// <summary>The prop whose picture the presentation of merge props shows, a pack's own.</summary>
    public static int ShownPropId { get; set; }

    protected override string FlyRewardNameOf(TotalItemType type) =>
        type is TotalItemType.MergeEnergy or TotalItemType.MergeProp ? MergeFlyRewardName : base.FlyRewardNameOf(type);

    protected override object? FlyRewardDataOf(TotalItemType type) => type == TotalItemType.MergeProp ? ShownPropId : null;
}
