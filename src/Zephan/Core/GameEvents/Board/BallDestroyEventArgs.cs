namespace Zephan.Core;

/// <summary>A ball was destroyed.</summary>
public sealed class BallDestroyEventArgs : SignalEvent<BallDestroyEventArgs>;
