namespace Zephan.Teams;

/// <summary>A team became available to join.</summary>
public sealed class AddTeamEventArgs : PayloadEvent<AddTeamEventArgs, TeamInfo?>
{
    public TeamInfo? TeamInfo => Payload;

    public static AddTeamEventArgs Create(TeamInfo teamInfo) => Carrying(teamInfo);
}
