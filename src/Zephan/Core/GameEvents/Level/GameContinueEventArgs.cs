namespace Zephan.Core;

/// <summary>The player bought more moves and plays on.</summary>
public sealed class GameContinueEventArgs : SignalEvent<GameContinueEventArgs>;
