namespace Zephan.Level;

/// <summary>The next ball is in the launcher.</summary>
public sealed class ShootBallReadyEventArgs : SignalEvent<ShootBallReadyEventArgs>;
