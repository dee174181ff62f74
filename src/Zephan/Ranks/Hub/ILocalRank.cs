namespace Zephan.Ranks;

/// <summary>The two copies of a table that the device keeps: the player's own row and the whole table last seen.</summary>
public interface ILocalRank
{
    T? GetPlayerLocalData<T>() where T : class;

    List<T>? GetAllPlayerLocalData<T>();

    void SavePlayerLocalData<T>(T data);

    void SaveAllPlayerLocalDatas<T>(List<T> rankData);

    void ClearPlayerLocalData();

    void ClearAllPlayerLocalDatas();
}
