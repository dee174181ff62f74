namespace Zephan.Merge;

/// <summary>One step of a merge route. The mini-game is closed, so only the id is read.</summary>
public sealed class DRPropMerge : KeyedDataRow;
