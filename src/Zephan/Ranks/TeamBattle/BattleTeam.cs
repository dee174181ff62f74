namespace Zephan.Ranks;

/// <summary>
/// What the team battle asks of the team service: the own team's record, its members, the probe of the team database
/// and the pack messages. While the service has no team for the player, each answers as for a player in no team.
/// </summary>
static class BattleTeam
{
    /// <summary>The number that the probe document of the team database holds when the database answers.</summary>
    public const int ProbeValue = (int)Zephan.CloudSide.CloudPaths.ProbeValue;

    /// <summary>The team database has answered.</summary>
    public static bool NetworkConnection { get; set; }

    /// <summary>The own team's record, or none.</summary>
    public static TeamInfo? Record => GameManager.Team.myTeam;

    /// <summary>The own team's id: its record's, or the saved one while the record is not there.</summary>
    public static string RecordId => Record?.TeamId ?? GameManager.PlayerData.GetString(Constant.PlayerData.MyTeamID);

    /// <summary>The own team's badge number.</summary>
    public static int IconIndex => Record?.IconIndex ?? GameManager.PlayerData.GetInt(TeamKeys.MyTeamIconID);

    /// <summary>The members of the own team's record, as the member table lists them.</summary>
    public static IEnumerable<TeamRankPersonData> Members(TeamInfo record) => record.TeamMembers.Select(member => new TeamRankPersonData
    {
        Name = member.MemberName,
        UUID = member.UUID,
        IsVIP = member.IsZephanPassActivated,
        playerHeadIconIndex = member.HeadIconIndex,
        LeaveTeamDuringBattle = false,
    });

    /// <summary>The player's member id in the team.</summary>
    public static string MyMemberId => GameManager.PlayerData.GetString(Constant.PlayerData.UserUID);

    /// <summary>Reads the number in the team database's probe document: -1 when the read fails.</summary>
    public static void TestNetwork(Action<int> callback) => Platform.Documents.Get(Zephan.CloudSide.CloudPaths.Probe, reply =>
        callback(reply is { Succeeded: true, Snapshot: { } probe } && probe.Get("test") is long value ? (int)value : -1));

    public static void GetTeamInfo(string teamId, Action<TeamInfo?> callback) => Later(() => callback(null));

    public static void GetTeamInfoAndMembers(string teamId, Action<TeamInfo?> callback) => Later(() => callback(null));

    public static void UpdateTeamInfo() { }

    public static void SendTeamRankPackageNotify(TeamRankPackageType type, Action<bool>? callback = null) =>
        Later(() => callback?.Invoke(false));

    public static void CloseAllOutOfDateTeamRankPackageNotify(DateTime endDate, Action<bool>? callback = null) =>
        Later(() => callback?.Invoke(false));

    // A service answers in a later frame, also when it refuses.
    static void Later(Action answer) => GameManager.Task.AddDelayTriggerTask(0, answer);
}
