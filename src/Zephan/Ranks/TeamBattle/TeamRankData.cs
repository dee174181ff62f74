namespace Zephan.Ranks;

/// <summary>A team's row in the table of its group.</summary>
public sealed class TeamRankData
{
    public TeamRankData() { }

    /// <summary>Reads one team map of a group document.</summary>
    /// <exception cref="FormatException">A field holds a value of another kind.</exception>
    public TeamRankData(IReadOnlyDictionary<string, object?> map)
    {
        TeamName = CloudFields.Text(map, "TeamName", TeamName);
        MedalCount = CloudFields.Whole(map, "MedalCount", MedalCount);
        IconIndex = CloudFields.Whole(map, "IconIndex", IconIndex);
        SerialNumber = CloudFields.Text(map, "SerialNumber", SerialNumber);
        TeamId = CloudFields.Text(map, "TeamId", TeamId);
        IsAdvanced = TeamSerialNumber.Parse(SerialNumber)?.IsAdvanced ?? false;
    }

    public string SerialNumber { get; set; } = "";
    public string TeamId { get; set; } = "";
    public string TeamName { get; set; } = "";
    public int IconIndex { get; set; }
    public int MedalCount { get; set; }
    public bool IsAdvanced { get; set; }

    /// <summary>The place given by the last ordering; 0 before any.</summary>
    public int Rank { get; set; }

    /// <summary>The player's own team, in the term that the player plays.</summary>
    public bool IsSelf() => TeamId.Length > 0 && TeamId == BattleTeam.RecordId
        && SerialNumber == GameManager.PlayerData.GetString(Constant.PlayerData.TeamRankSerialNumber);

    /// <summary>The map that a group document holds for the team.</summary>
    public Dictionary<string, object?> ToCloud() => new()
    {
        ["MedalCount"] = MedalCount,
        ["TeamName"] = TeamName,
        ["TeamId"] = TeamId,
        ["SerialNumber"] = SerialNumber,
        ["IconIndex"] = IconIndex,
    };
}
