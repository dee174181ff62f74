namespace Zephan.Merge;

/// <summary>Props on the merge board moved, merged or left it.</summary>
public sealed class ChessboardLayoutChangeEventArgs : SignalEvent<ChessboardLayoutChangeEventArgs>;
