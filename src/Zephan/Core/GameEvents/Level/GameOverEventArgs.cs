namespace Zephan.Core;

/// <summary>The player gave the level up.</summary>
public sealed class GameOverEventArgs : SignalEvent<GameOverEventArgs>;
