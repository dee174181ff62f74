namespace Zephan.Teams;

/// <summary>The team chose another badge.</summary>
public sealed class TeamIconChangedEventArgs : SignalEvent<TeamIconChangedEventArgs>;
