namespace Zephan.Merge;

/// <summary>One task. The mini-game is closed, so only the id is read.</summary>
public sealed class DRMergeTask : KeyedDataRow;
