namespace Zephan.Teams;

/// <summary>A message in the team's chat changed.</summary>
public sealed class TeamMessageModifiedEventArgs : PayloadEvent<TeamMessageModifiedEventArgs, TeamMessage>
{
    public TeamMessage TeamMsg => Payload;

    public static TeamMessageModifiedEventArgs Create(TeamMessage teamMsg) => Carrying(teamMsg);
}
