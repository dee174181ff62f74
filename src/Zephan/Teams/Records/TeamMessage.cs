namespace Zephan.Teams;

/// <summary>A message in a team's chat.</summary>
public sealed class TeamMessage
{
    public string MessageID { get; set; } = "";
}
