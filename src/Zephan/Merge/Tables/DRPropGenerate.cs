namespace Zephan.Merge;

/// <summary>One rule by which a tapped generator makes props. The mini-game is closed, so only the id is read.</summary>
public sealed class DRPropGenerate : KeyedDataRow;
