namespace Zephan.Teams;

/// <summary>
/// A holder for the same lists and records that the team service keeps. Nothing uses it: the team state lives in
/// <see cref="TeamComponent"/>.
/// </summary>
public sealed class TeamDataManager
{
    static TeamDataManager? instance;

    public static TeamDataManager Instance => instance ??= new TeamDataManager();

    public Dictionary<string, TeamInfo> searchTeamInfos = [];
    public Dictionary<string, TeamInfo> randomTeamInfos = [];
    public List<TeamMessage> teamMessageList = [];
    public List<TeamMessage> myTeamMessageList = [];
    public Dictionary<string, IDisposable> listeners = [];
    public TeamInfo? myTeam;
    public TeamMemberInfo? myMemberInfo;
}
