using System.Text.Json;

namespace Zephan.Ranks;

/// <summary>
/// The team battle's tables on the device: the own team's row and its group's, the own member row and the team's. Each
/// read parses the saved text afresh, so a caller that keeps a row keeps a copy.
/// </summary>
public sealed class TeamRankModel
{
    const string MyTeamKey = "MyTeamRankData", TeamsKey = "AllLocalTeamRankDatas";
    const string MyPersonKey = "LocalTeamRankPersonData", PersonsKey = "AllLocalTeamRankPersonDatas";

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static TeamRankModel Instance { get; } = new();

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>The own team's row; before there is one, a row that holds only the saved serial number.</summary>
    public TeamRankData MyTeamRankData
    {
        get => GetTeamRankDataFromLocal() ?? new TeamRankData
        {
            SerialNumber = Player.GetString(Constant.PlayerData.TeamRankSerialNumber),
        };
        set => SaveTeamRankDataToLocal(value);
    }

    /// <summary>The teams of the group in order, with the own team's latest count; none before a pull.</summary>
    public List<TeamRankData>? LocalTeamRankDatas
    {
        get
        {
            var rows = GetAllTeamRankDataFromLocal();
            var mine = MyTeamRankData;
            if (rows is not null && mine.TeamId.Length > 0)
                CollectionHelper.Merge(rows, mine, row => row.IsSelf());
            OrderTeamRankDatas(rows);
            return rows;
        }
        set => SaveAllTeamRankDataToLocal(value);
    }

    /// <summary>The own member row, always with the player's current name, pass, leave flag, id and head icon.</summary>
    public TeamRankPersonData LocalTeamPersonData
    {
        get
        {
            var row = GetTeamRankPersonDataFromLocal() ?? new TeamRankPersonData();
            row.TakePlayersValues();
            return row;
        }
        set => SaveTeamRankPersonDataToLocal(value);
    }

    /// <summary>The members of the own team in order, with the own row's latest count; none before a pull.</summary>
    public List<TeamRankPersonData>? LocalTeamRankPersonDatas
    {
        get
        {
            var rows = GetAllTeamRankPersonDataFromLocal();
            var mine = LocalTeamPersonData;
            if (rows is not null && mine.UUID.Length > 0)
                CollectionHelper.Merge(rows, mine, row => row.UUID == mine.UUID);
            OrderTeamRankPersonDatas(rows);
            return rows;
        }
        set => SaveAllTeamRankPersonDataToLocal(value);
    }

    /// <summary>Orders the teams, most shields first, and numbers them; the own team goes after the others of its count.</summary>
    public void OrderTeamRankDatas(List<TeamRankData>? rows)
    {
        if (rows is null)
            return;

        var mine = MyTeamRankData;
        if (rows.Find(row => row?.IsSelf() == true) is { } self && mine.MedalCount >= 0)
            self.MedalCount = mine.MedalCount;

        rows.RemoveAll(row => row is null);
        var ordered = rows.OrderByDescending(row => row.MedalCount).ThenBy(row => row.IsSelf()).ToList();
        rows.Clear();
        rows.AddRange(ordered);

        var place = 0;
        foreach (var row in rows.Where(row => row.TeamName.Length > 0 && row.MedalCount >= 0))
        {
            row.Rank = ++place;
            if (!row.IsSelf())
                continue;

            row.MedalCount = mine.MedalCount;
            MyTeamRankData = row;
        }
    }

    /// <summary>
    /// Orders the members: those who left the team during the battle last, then most shields first, the own row after the
    /// others of its count. Members who were removed take no place.
    /// </summary>
    public void OrderTeamRankPersonDatas(List<TeamRankPersonData>? rows)
    {
        if (rows is null)
            return;

        var mine = LocalTeamPersonData;
        if (rows.Find(row => row?.IsSelf() == true) is { } self && mine.MedalCount >= 0)
            self.MedalCount = mine.MedalCount;

        rows.RemoveAll(row => row is null);
        var ordered = rows.OrderBy(row => row.LeaveTeamDuringBattle).ThenByDescending(row => row.MedalCount)
            .ThenBy(row => row.IsSelf()).ToList();
        rows.Clear();
        rows.AddRange(ordered);

        var place = 0;
        foreach (var row in rows.Where(row => row.Name.Length > 0 && row.MedalCount >= 0))
        {
            if (row.IsDeleted)
            {
                row.Rank = 0;
                continue;
            }

            row.Rank = ++place;
            if (!row.IsSelf())
                continue;

            row.MedalCount = mine.MedalCount;
            LocalTeamPersonData = row;
        }
    }

    public void DeleteAllTeamRankData()
    {
        Log.Info("Delete all local team battle data");
        foreach (var key in (string[])[PersonsKey, TeamsKey, MyPersonKey, MyTeamKey])
            Player.DeleteKey(key);
        Player.Save();
    }

    TeamRankData? GetTeamRankDataFromLocal() => ReadRow<TeamRankData>(MyTeamKey);

    void SaveTeamRankDataToLocal(TeamRankData row) => WriteRow(MyTeamKey, row);

    List<TeamRankData>? GetAllTeamRankDataFromLocal() => ReadRows<TeamRankData>(TeamsKey);

    void SaveAllTeamRankDataToLocal(List<TeamRankData>? rows) => WriteRows(TeamsKey, rows);

    TeamRankPersonData? GetTeamRankPersonDataFromLocal() => ReadRow<TeamRankPersonData>(MyPersonKey);

    void SaveTeamRankPersonDataToLocal(TeamRankPersonData row) => WriteRow(MyPersonKey, row);

    List<TeamRankPersonData>? GetAllTeamRankPersonDataFromLocal() => ReadRows<TeamRankPersonData>(PersonsKey);

    void SaveAllTeamRankPersonDataToLocal(List<TeamRankPersonData>? rows) => WriteRows(PersonsKey, rows);

    // A damaged row is told of and read as none, so that the default row stands and start-up goes on.
    static T? ReadRow<T>(string key) where T : class
    {
        var text = Player.GetString(key);
        if (text.Length == 0)
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException error)
        {
            Log.Warning("The saved {0} is unreadable: {1}", key, error.Message);
            return null;
        }
    }

    static void WriteRow<T>(string key, T row)
    {
        Player.SetString(key, JsonSerializer.Serialize(row, Options));
        Player.Save();
    }

    static List<T>? ReadRows<T>(string key)
    {
        var text = Player.GetString(key);
        return text.Length == 0 ? null : SerializeTools.ListFromJson<T>(text);
    }

    static void WriteRows<T>(string key, List<T>? rows)
    {
        if (rows is null)
            Player.DeleteKey(key);
        else
            Player.SetString(key, SerializeTools.ListToJson(rows));
        Player.Save();
    }
}
