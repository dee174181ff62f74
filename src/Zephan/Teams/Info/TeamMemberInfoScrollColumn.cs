namespace Zephan.Teams;

/// <summary>A member's place in a team's details; the player's own row has a look of its own.</summary>
public sealed class TeamMemberInfoScrollColumn(TeamMemberInfo teamMember, ScrollArea scrollArea, int rank, TeamInfoMenu teamInfoMenu)
    : PooledColumn<TeamMemberPanelManager>(IsOwn(teamMember) ? TeamMemberPanelManager.OwnAssetName : TeamMemberPanelManager.AssetName,
        Pool, TeamMemberPanelManager.RowHeight, scrollArea)
{
    public const string Pool = "TeamMemberInfoPool";

    protected override void Show(TeamMemberPanelManager row) => row.OnInit(teamMember, rank, teamInfoMenu);

    protected override void Clear(TeamMemberPanelManager row) => row.OnReset();

    static bool IsOwn(TeamMemberInfo member) =>
        member.UUID == GameManager.PlayerData.GetString(Constant.PlayerData.UserUID) && member.UUID.Length > 0;
}
