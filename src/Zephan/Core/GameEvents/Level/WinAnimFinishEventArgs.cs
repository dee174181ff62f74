namespace Zephan.Core;

/// <summary>The celebration of a win has played.</summary>
public sealed class WinAnimFinishEventArgs : SignalEvent<WinAnimFinishEventArgs>;
