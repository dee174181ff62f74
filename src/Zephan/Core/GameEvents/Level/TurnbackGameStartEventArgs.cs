namespace Zephan.Core;

/// <summary>The player takes the last shot back.</summary>
public sealed class TurnbackGameStartEventArgs : SignalEvent<TurnbackGameStartEventArgs>;
