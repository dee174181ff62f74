namespace Zephan.Merge;

/// <summary>One row of the starting board. The mini-game is closed, so only the id is read.</summary>
public sealed class DRPropDistributedMap : KeyedDataRow;
