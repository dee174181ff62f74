namespace Zephan.Merge;

/// <summary>One prop. The mini-game is closed, so only the id is read.</summary>
public sealed class DRProp : KeyedDataRow;
