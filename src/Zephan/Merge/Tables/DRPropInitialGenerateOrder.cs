namespace Zephan.Merge;

/// <summary>One fixed opening run of a generator. The mini-game is closed, so only the id is read.</summary>
public sealed class DRPropInitialGenerateOrder : KeyedDataRow;
