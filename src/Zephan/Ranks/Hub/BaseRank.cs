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
