namespace Zephan.Merge;

/// <summary>One rule by which a generator makes props by itself. The mini-game is closed, so only the id is read.</summary>
public sealed class DRPropAutoGenerate : KeyedDataRow;
