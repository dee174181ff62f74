namespace Zephan.Level;

/// <summary>The launcher fired a shot.</summary>
public sealed class BallLaunchEventArgs : SignalEvent<BallLaunchEventArgs>;
