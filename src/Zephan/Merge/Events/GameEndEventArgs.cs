namespace Zephan.Merge;

/// <summary>The end of a merge game, for listeners to come.</summary>
public sealed class GameEndEventArgs : SignalEvent<GameEndEventArgs>;
