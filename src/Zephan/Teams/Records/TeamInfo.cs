namespace Zephan.Teams;

/// <summary>The record of a team.</summary>
public sealed class TeamInfo
{
    public string TeamID { get; set; } = "";
    public string TeamName { get; set; } = "";
    public int IconIndex { get; set; }
    public string TeamRankSerialNumber { get; set; } = "";
    public bool IsAdvancedGroup { get; set; }
}
