namespace Zephan.Teams;

/// <summary>A message arrived in the team's chat.</summary>
public sealed class NewTeamMessageGotEventArgs : PayloadEvent<NewTeamMessageGotEventArgs, TeamMessage>
{
    public TeamMessage TeamMsg => Payload;

    public static NewTeamMessageGotEventArgs Create(TeamMessage teamMsg) => Carrying(teamMsg);
}
