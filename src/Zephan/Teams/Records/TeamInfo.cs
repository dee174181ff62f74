using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>
/// One team, as its document under "/Team/TeamList/Teams" holds it. Field names are the property names. A record read
/// from a document starts from the player's own saved team values and takes every field that the document has.
/// </summary>
public sealed class TeamInfo
{
    /// <summary>The member count at which a team takes no one else.</summary>
    public const int FullMemberNum = Zephan.CloudSide.CloudPaths.TeamCapacity;

    /// <summary>The random key of a team that has just been made: it is found only below a drawn key.</summary>
    public const float NewTeamRandom = -1;

    public string TeamName { get; set; } = "";
    public int MemberNum { get; set; }
    public int IconIndex { get; set; }
    public string TeamDescription { get; set; } = "";
    public int TeamScore { get; set; }
    public string TeamId { get; set; } = "";
    public string TeamRankSerialNumber { get; set; } = "";
    public bool IsAdvancedGroup { get; set; }
    public bool IsOpen { get; set; } = true;
    public int JoinInLevel { get; set; } = 1;
    public int CoLeaderNum { get; set; }
    public float Random { get; set; }

    /// <summary>Filled in the client when a team is read with its members; never read from a document.</summary>
    public List<TeamMemberInfo> TeamMembers { get; set; } = [];

    /// <summary>Starts from the player's own team as saved.</summary>
    public TeamInfo()
    {
        if (GameManager.PlayerData is not { } player)
            return;
        TeamId = player.GetString(Key.MyTeamID);
        TeamName = player.GetString(TeamKeys.MyTeamName);
        IconIndex = player.GetInt(TeamKeys.MyTeamIconID);
    }

    /// <summary>Reads a team as the search function answers it: eight fields are required, three optional.</summary>
    /// <exception cref="FormatException">A required field is missing or of the wrong kind.</exception>
    public TeamInfo(IReadOnlyDictionary<string, object?> map)
    {
        TeamName = Required<string>(map, nameof(TeamName));
        TeamId = Required<string>(map, nameof(TeamId));
        IsOpen = Required<bool>(map, nameof(IsOpen));
        MemberNum = RequiredWhole(map, nameof(MemberNum));
        CoLeaderNum = RequiredWhole(map, nameof(CoLeaderNum));
        IconIndex = RequiredWhole(map, nameof(IconIndex));
        TeamScore = RequiredWhole(map, nameof(TeamScore));
        JoinInLevel = RequiredWhole(map, nameof(JoinInLevel));
        map.Text(nameof(TeamDescription), text => TeamDescription = text);
        map.Text(nameof(TeamRankSerialNumber), text => TeamRankSerialNumber = text);
        map.Flag(nameof(IsAdvancedGroup), flag => IsAdvancedGroup = flag);
    }

    /// <summary>A team document as a record: the player's saved team values, overwritten by each field present.</summary>
    public static TeamInfo FromDocument(IReadOnlyDictionary<string, object?> fields)
    {
        var team = new TeamInfo();
        fields.Text(nameof(TeamName), text => team.TeamName = text);
        fields.Whole(nameof(MemberNum), whole => team.MemberNum = whole);
        fields.Whole(nameof(IconIndex), whole => team.IconIndex = whole);
        fields.Text(nameof(TeamDescription), text => team.TeamDescription = text);
        fields.Whole(nameof(TeamScore), whole => team.TeamScore = whole);
        fields.Text(nameof(TeamId), text => team.TeamId = text);
        fields.Text(nameof(TeamRankSerialNumber), text => team.TeamRankSerialNumber = text);
        fields.Flag(nameof(IsAdvancedGroup), flag => team.IsAdvancedGroup = flag);
        fields.Flag(nameof(IsOpen), flag => team.IsOpen = flag);
        fields.Whole(nameof(JoinInLevel), whole => team.JoinInLevel = whole);
        fields.Whole(nameof(CoLeaderNum), whole => team.CoLeaderNum = whole);
        fields.Real(nameof(Random), real => team.Random = real);
        return team;
    }

    /// <summary>The document fields of the record. The member list is not one of them.</summary>
    public Dictionary<string, object?> ToMap() => new()
    {
        [nameof(TeamName)] = TeamName,
        [nameof(MemberNum)] = (long)MemberNum,
        [nameof(IconIndex)] = (long)IconIndex,
        [nameof(TeamDescription)] = TeamDescription,
        [nameof(TeamScore)] = (long)TeamScore,
        [nameof(TeamId)] = TeamId,
        [nameof(TeamRankSerialNumber)] = TeamRankSerialNumber,
        [nameof(IsAdvancedGroup)] = IsAdvancedGroup,
        [nameof(IsOpen)] = IsOpen,
        [nameof(JoinInLevel)] = (long)JoinInLevel,
        [nameof(CoLeaderNum)] = (long)CoLeaderNum,
        [nameof(Random)] = (double)Random,
    };

    /// <summary>A copy of the mapped values, without the members.</summary>
    public TeamInfo Copy()
    {
        var copy = (TeamInfo)MemberwiseClone();
        copy.TeamMembers = [];
        return copy;
    }

    public bool IsFull => MemberNum >= FullMemberNum;

    static T Required<T>(IReadOnlyDictionary<string, object?> map, string name) =>
        map.TryGetValue(name, out var value) && value is T typed ? typed : throw new FormatException($"The team lacks {name}.");

    static int RequiredWhole(IReadOnlyDictionary<string, object?> map, string name) =>
        DocumentFields.ToWhole(map.GetValueOrDefault(name)) ?? throw new FormatException($"The team lacks {name}.");
}
