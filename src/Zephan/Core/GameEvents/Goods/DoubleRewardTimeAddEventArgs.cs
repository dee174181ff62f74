namespace Zephan.Core;

/// <summary>Double rewards started, or last longer.</summary>
public sealed class DoubleRewardTimeAddEventArgs : SignalEvent<DoubleRewardTimeAddEventArgs>;
