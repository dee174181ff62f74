/*
 * Holds one contestant's row and converts it to and from the map stored in the group's document.
 * OfPlayer starts a row from the save, ToMember prepares it for upload, and FromMember rebuilds
 * rows after a download. Rank stays out of the map, so downloaded rows have 0 until the table is
 * sorted and placed.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>One player's row in a league group.</summary>
public sealed class PeekRankData : IMedalRow
{
    public string SerialNumber { get; set; } = "";
    public string Name { get; set; } = "";
    public string TeamName { get; set; } = "";
    public string TeamId { get; set; } = "";
    public int MedalCount { get; set; }
    public int Rank { get; set; }
    public int TempRank { get; set; }
    public bool IsZephanPassActivated { get; set; }
    public int HeadIconIndex { get; set; }

    public bool IsHaveMedal => MedalCount > 0;

    /// <summary>A row of the player, with the team, seat and face that the save holds.</summary>
    public static PeekRankData OfPlayer()
    {
        // Name, medals, rank and pass are not filled here; the caller sets those it needs.
        var player = GameManager.PlayerData;
        var row = new PeekRankData
        {
            SerialNumber = player.GetString(PeekRankSerial.Key),
            HeadIconIndex = player.GetInt(Key.UserRecentHeadIconIndex),
        };
        // Without a team both fields keep their empty defaults.
        if (player.HasKey(Key.MyTeamID))
            (row.TeamName, row.TeamId) = (player.GetString("PlayerData.MyTeamName"), player.GetString(Key.MyTeamID));
        return row;
    }

    /// <summary>A member as the group's document holds it; what it lacks stays empty.</summary>
    public static PeekRankData FromMember(IReadOnlyDictionary<string, object?> member) => new()
    {
        Name = member.Text("Name"),
        MedalCount = member.Whole("MedalCount"),
        IsZephanPassActivated = member.Flag("VIP"),
        SerialNumber = member.Text("SerialNumber"),
        TeamName = member.Text("TeamName"),
        TeamId = member.Text("TeamId"),
        HeadIconIndex = member.Whole("HeadIconIndex"),
    };

    /// <summary>
    /// A row without a name or with 0 medals gets no line in the table.
    /// </summary>
    public bool IsPlaced => Name.Length > 0 && MedalCount > 0;

    /// <summary>
    /// Rows are told apart by seat and not by name, since two players may share a name.
    /// </summary>
    public bool IsSelf() => SerialNumber == GameManager.PlayerData.GetString(PeekRankSerial.Key);

    /// <summary>
    /// The keys must match those in FromMember; a key that differs reads back as an empty text, 0
    /// or false without an error.
    /// </summary>
    public Dictionary<string, object?> ToMember() => new()
    {
        ["MedalCount"] = MedalCount,
        ["Name"] = Name,
        ["VIP"] = IsZephanPassActivated,
        ["SerialNumber"] = SerialNumber,
        ["TeamId"] = TeamId,
        ["TeamName"] = TeamName,
        ["HeadIconIndex"] = HeadIconIndex,
    };
}
