namespace Zephan.Ranks;

// The team battle's half of the hub. The battle is ready but closed: nobody takes part yet.
public sealed partial class ActivityComponent
{
    public TeamRankManager TeamRankManager { get; } = new();

    public bool CheckTeamRankIsOpen() => false;

    public void GetTeamRankDataFromServer() { }

    public void SyncTeamRankPlayerData(int medals, Action<bool>? callback) => callback?.Invoke(false);

    public void SendTeamRankRewards() { }

    void InitTeamBattle() => TeamRankManager.InitActivity();

    void SubscribeTeamBattle() { }

    void TickTeamBattle(float elapseSeconds, float realElapseSeconds) => TeamRankManager.Update(elapseSeconds, realElapseSeconds);

    int TeamRankOf() => 0;
}
