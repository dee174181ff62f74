namespace Zephan.Core;

/// <summary>The team chose another badge.</summary>
public sealed class TeamIconChangedEventArgs : SignalEvent<TeamIconChangedEventArgs>;
