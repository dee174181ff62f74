namespace Zephan.Teams;

/// <summary>The list of open teams to offer is ready.</summary>
public sealed class TeamListInfoGotEventArgs : PayloadEvent<TeamListInfoGotEventArgs, bool>
{
    public bool GetStatus => Payload;

    public static TeamListInfoGotEventArgs Create(bool getStatus) => Carrying(getStatus);
}
