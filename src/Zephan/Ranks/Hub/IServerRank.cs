namespace Zephan.Ranks;

/// <summary>What a table could ask of the cloud. Each event's manager does its own cloud work.</summary>
public interface IServerRank
{
    void SyncPlayerDataServerData(Action<bool>? action);

    void GetAllPlayerServerData(Action<bool>? action);

    void SavePlayerDataToServer();

    void AddRobotToServer();
}
