namespace Zephan.Core;

/// <summary>The player tries the level again.</summary>
public sealed class GameRetryEventArgs : SignalEvent<GameRetryEventArgs>;
