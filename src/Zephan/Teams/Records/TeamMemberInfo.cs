namespace Zephan.Teams;

/// <summary>The record of a member of a team.</summary>
public sealed class TeamMemberInfo
{
    public string MemberName { get; set; } = "";
    public int CurrentLevel { get; set; }
    public int HeadIconIndex { get; set; }
    public int PeekRankScore { get; set; }
    public bool IsZephanPassActivated { get; set; }
}
