namespace Zephan.Merge;

/// <summary>One thing that covers a prop. The mini-game is closed, so only the id is read.</summary>
public sealed class DRAttachment : KeyedDataRow;
