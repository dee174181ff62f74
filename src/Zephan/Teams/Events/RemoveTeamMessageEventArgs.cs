namespace Zephan.Teams;

/// <summary>A message left the team's chat.</summary>
public sealed class RemoveTeamMessageEventArgs : PayloadEvent<RemoveTeamMessageEventArgs, TeamMessage>
{
    public TeamMessage TeamMsg => Payload;

    public static RemoveTeamMessageEventArgs Create(TeamMessage teamMsg) => Carrying(teamMsg);
}
