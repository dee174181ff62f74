namespace Zephan.Merge;

/// <summary>One timed offer of the shop. The mini-game is closed, so only the id is read.</summary>
public sealed class DRMergeShopLimitedTimeSupply : KeyedDataRow;
