namespace Zephan.Core;

/// <summary>The board is built.</summary>
public sealed class LoadLevelCompleteEventArgs : SignalEvent<LoadLevelCompleteEventArgs>;
