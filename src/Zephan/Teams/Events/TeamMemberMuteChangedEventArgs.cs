namespace Zephan.Teams;

/// <summary>The team muted the player, or let the player speak again.</summary>
public sealed class TeamMemberMuteChangedEventArgs : PayloadEvent<TeamMemberMuteChangedEventArgs, bool>
{
    public bool IsMute => Payload;

    public static TeamMemberMuteChangedEventArgs Create(bool isMute) => Carrying(isMute);
}
