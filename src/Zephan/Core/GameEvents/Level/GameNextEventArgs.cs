namespace Zephan.Core;

/// <summary>The player leaves a won level.</summary>
public sealed class GameNextEventArgs : SignalEvent<GameNextEventArgs>;
