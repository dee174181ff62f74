namespace Zephan.Core;

/// <summary>The menu shown after a win is done.</summary>
public sealed class WinStarMenuCompleteEventArgs : SignalEvent<WinStarMenuCompleteEventArgs>;
