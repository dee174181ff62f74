namespace Zephan.Merge;

/// <summary>One link of the star chain. The mini-game is closed, so only the id is read.</summary>
public sealed class DRMergeRewardTask : KeyedDataRow;
