using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>A member's row in the table of the own team. A new row is the player's own.</summary>
public sealed class TeamRankPersonData
{
    public TeamRankPersonData() => TakePlayersValues();

    /// <summary>Reads one member map of a team document, whose key is the member's user id.</summary>
    /// <exception cref="FormatException">A field holds a value of another kind.</exception>
    public TeamRankPersonData(string uuid, IReadOnlyDictionary<string, object?> map)
    {
        Name = CloudFields.Text(map, "Name", "");
        MedalCount = CloudFields.Whole(map, "MedalCount", 0);
        IsVIP = CloudFields.Flag(map, "IsVIP", false);
        playerHeadIconIndex = CloudFields.Whole(map, "HeadIconIndex", 0);
        LeaveTeamDuringBattle = CloudFields.Flag(map, "LeaveTeamDuringBattle", false);
        IsDeleted = CloudFields.Flag(map, "IsDeleted", false);
        UUID = uuid;
    }

    public int MedalCount { get; set; }
    public string Name { get; set; } = "";
    public bool IsVIP { get; set; }
    public bool LeaveTeamDuringBattle { get; set; }

    /// <summary>The member left or was kicked: the row is neither shown nor placed.</summary>
    public bool IsDeleted { get; set; }

    public string UUID { get; set; } = "";
    public int Rank { get; set; }
    public int playerHeadIconIndex { get; set; }

    public bool IsSelf() => UUID.Length > 0 && UUID == GameManager.PlayerData.GetString(Key.UserUID);

    /// <summary>Puts the player's name, pass, leave flag, id and head icon on the row.</summary>
    public void TakePlayersValues()
    {
        var player = GameManager.PlayerData;
        Name = player.GetString(Key.UserName);
        IsVIP = player.GetBool(Key.IsZephanPassActivated);
        LeaveTeamDuringBattle = player.GetBool(Key.TeamRankLeaveTeamDuringBattle);
        UUID = player.GetString(Key.UserUID);
        playerHeadIconIndex = player.GetInt(Key.UserRecentHeadIconIndex);
    }

    /// <summary>The map that a team document holds for the member.</summary>
    public Dictionary<string, object?> ToCloud() => new()
    {
        ["MedalCount"] = MedalCount,
        ["Name"] = Name,
        ["IsVIP"] = IsVIP,
        ["LeaveTeamDuringBattle"] = LeaveTeamDuringBattle,
        ["IsDeleted"] = IsDeleted,
        ["HeadIconIndex"] = playerHeadIconIndex,
    };
}
