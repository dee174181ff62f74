namespace Zephan.Core;

/// <summary>The player asked to start a level.</summary>
public sealed class GameStartEventArgs : SignalEvent<GameStartEventArgs>;
