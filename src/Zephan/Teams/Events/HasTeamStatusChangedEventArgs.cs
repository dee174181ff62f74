namespace Zephan.Teams;

/// <summary>The player joined or left a team.</summary>
public sealed class HasTeamStatusChangedEventArgs : PayloadEvent<HasTeamStatusChangedEventArgs, bool>
{
    public bool NewStatus => Payload;

    public static HasTeamStatusChangedEventArgs Create(bool newStatus) => Carrying(newStatus);
}
