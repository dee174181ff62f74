namespace Zephan.Core;

/// <summary>The player leaves a level for the map.</summary>
public sealed class GameQuitEventArgs : SignalEvent<GameQuitEventArgs>;
