namespace Zephan.Teams;

/// <summary>A member was taken out of a team, or the attempt failed: its member list is to be read again.</summary>
public sealed class TeamMemberListChangedEventArgs : PayloadEvent<TeamMemberListChangedEventArgs, string>
{
    public string TeamId => Payload ?? "";

    public static TeamMemberListChangedEventArgs Create(string teamId) => Carrying(teamId);
}
