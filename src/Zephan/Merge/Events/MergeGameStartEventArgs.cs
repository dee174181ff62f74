namespace Zephan.Merge;

/// <summary>The start of a merge game, for listeners to come.</summary>
public sealed class MergeGameStartEventArgs : SignalEvent<MergeGameStartEventArgs>;
