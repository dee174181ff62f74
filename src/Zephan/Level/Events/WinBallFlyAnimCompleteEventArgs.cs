namespace Zephan.Level;

/// <summary>The last of the spare shots has landed.</summary>
public sealed class WinBallFlyAnimCompleteEventArgs : SignalEvent<WinBallFlyAnimCompleteEventArgs>;
