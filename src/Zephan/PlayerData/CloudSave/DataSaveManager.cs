using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>Compares the device's values with the snapshot of the last cloud save.</summary>
public sealed class DataSaveManager
{
    public static DataSaveManager Instance => field ??= new DataSaveManager();

    public DataSave? LoadFromLocalJson() =>
        GameManager.PlayerData.GetString(Key.LastSavedPlayerData) is { Length: > 0 } json ? DataSave.FromJson(json) : null;

    /// <summary>The members whose value differs from the snapshot, by name; all of them without a snapshot.</summary>
    public Dictionary<string, object> GetAllChanges()
    {
        var (now, saved) = (new DataSave(), LoadFromLocalJson());
        var changes = DataToDictionary(now);
        if (saved is null)
            return changes;

        var old = DataToDictionary(saved);
        return changes.Where(pair => !Equals(pair.Value, old[pair.Key])).ToDictionary();
    }

    public static Dictionary<string, object> DataToDictionary(DataSave data)
    {
        var map = DataSave.Numbers.Zip(data.Values).ToDictionary(pair => pair.First.Member, pair => (object)pair.Second);
        map["NM"] = data.NM;
        return map;
    }
}
