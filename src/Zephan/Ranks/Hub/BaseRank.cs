using System.Text.Json;

namespace Zephan.Ranks;

/// <summary>
/// The device's copies of a leaderboard: the own row and the whole table, each as JSON in the saved values under keys
/// named for the <see cref="RankType"/>. Every read builds new rows, so a caller that changes one stores it again.
/// </summary>
public class BaseRank : ILocalRank, IServerRank
{
    public RankType RankType;

    DateTime syncGroupDateTime = Constant.GameConfig.DateTimeMin;

    public string PlayerLocalKey => $"{RankType}_LocalDataKey";

    public string AllPlayerLocalKey => $"{RankType}_AllPlayerLocalDataKey";

    string SyncGroupKey => $"{RankType}_SyncGroupDateTime";

    static PlayerDataComponent Player => GameManager.PlayerData;

    public DateTime SyncGroupDateTime
    {
        get => syncGroupDateTime = Player.GetDateTime(SyncGroupKey);
        set => Player.SetDateTime(SyncGroupKey, syncGroupDateTime = value);
    }

    public virtual void ClearData()
    {
        Player.DeleteKey(PlayerLocalKey);
        Player.DeleteKey(AllPlayerLocalKey);
        Player.Save();
    }

    /// <summary>The own row, or none. A row that cannot be read is none as well, so that the caller's default stands.</summary>
    public virtual T? GetPlayerLocalData<T>() where T : class
    {
        var text = Player.GetString(PlayerLocalKey);
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(text);
        }
        catch (JsonException error)
        {
            Log.Warning("The saved row {0} is unreadable: {1}", PlayerLocalKey, error.Message);
            return null;
        }
    }

    public virtual List<T>? GetAllPlayerLocalData<T>()
    {
        var text = Player.GetString(AllPlayerLocalKey);
        return string.IsNullOrEmpty(text) ? null : SerializeTools.ListFromJson<T>(text);
    }

    /// <summary>
    /// The table as last stored, with <paramref name="own"/> in place of its stored copy (or added, once it has a name),
    /// in order and placed; none before any read.
    /// </summary>
    protected List<T>? StoredTableWith<T>(T own, Func<T, bool> isOwn) where T : class, IMedalRow
    {
        var list = GetAllPlayerLocalData<T>();
        if (list is null)
            return null;

        if (own.Name.Length > 0)
        {
            var at = list.FindIndex(row => isOwn(row));
            if (at >= 0)
                list[at] = own;
            else
                list.Add(own);
        }

        return Placed(list, own, isOwn);
    }

    /// <summary>
    /// Sorts the rows and gives a place to each that has a name and a medal. The own row counts the device's medals, and
    /// is stored with its place.
    /// </summary>
    protected List<T> Placed<T>(List<T> list, T own, Func<T, bool> isOwn) where T : class, IMedalRow
    {
        if (own.MedalCount >= 0 && list.Find(row => isOwn(row)) is { } self)
            self.MedalCount = own.MedalCount;

        list = RankOrdering.Sorted(list, row => row.MedalCount, isOwn);
        var place = 0;
        foreach (var row in list.Where(row => row.IsPlaced))
        {
            row.Rank = ++place;
            if (!isOwn(row))
                continue;

            row.MedalCount = own.MedalCount;
            SavePlayerLocalData(row);
        }

        return list;
    }

    public virtual void SavePlayerLocalData<T>(T data)
    {
        Player.SetString(PlayerLocalKey, JsonSerializer.Serialize(data));
        Player.Save();
    }

    public virtual void SaveAllPlayerLocalDatas<T>(List<T> rankData)
    {
        Player.SetString(AllPlayerLocalKey, SerializeTools.ListToJson(rankData));
        Player.Save();
    }

    public virtual void ClearPlayerLocalData()
    {
        Player.DeleteKey(PlayerLocalKey);
        Player.Save();
    }

    public virtual void ClearAllPlayerLocalDatas()
    {
        Player.DeleteKey(AllPlayerLocalKey);
        Player.Save();
    }

    public virtual void SyncPlayerDataServerData(Action<bool>? action) { }

    public virtual void GetAllPlayerServerData(Action<bool>? action) { }

    public virtual void SavePlayerDataToServer() { }

    public virtual void AddRobotToServer() { }
}
