namespace Zephan.Core;

/// <summary>The launcher fired a shot.</summary>
public sealed class BallLaunchEventArgs : SignalEvent<BallLaunchEventArgs>;
