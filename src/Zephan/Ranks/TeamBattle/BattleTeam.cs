namespace Zephan.Ranks;

/// <summary>What the team battle reads of the team service: the own team's record, its id, badge and members.</summary>
static class BattleTeam
{
    static TeamComponent Team => GameManager.Team;

    /// <summary>The own team's record, or none.</summary>
    public static TeamInfo? Record => Team.myTeam;

    /// <summary>The own team's id: its record's, or the saved one while the record has none.</summary>
    public static string RecordId => Record is { TeamId.Length: > 0 } record
        ? record.TeamId
        : GameManager.PlayerData.GetString(Constant.PlayerData.MyTeamID);

    /// <summary>The own team's badge number.</summary>
    public static int IconIndex => Record?.IconIndex ?? GameManager.PlayerData.GetInt(TeamKeys.MyTeamIconID);

    /// <summary>The members of a team's record, as the member table lists them.</summary>
    public static IEnumerable<TeamRankPersonData> Members(TeamInfo record) => record.TeamMembers.Select(member => new TeamRankPersonData
    {
        Name = member.MemberName,
        UUID = member.UUID,
        IsVIP = member.IsZephanPassActivated,
        playerHeadIconIndex = member.HeadIconIndex,
        LeaveTeamDuringBattle = false,
    });
}
