namespace Zephan.Teams;

/// <summary>The record of the player's team has arrived.</summary>
public sealed class MyTeamInfoGotEventArgs : SignalEvent<MyTeamInfoGotEventArgs>;
