namespace Zephan.Ranks;

/// <summary>The hub of the long-running activities. The ranked events are closed.</summary>
public sealed partial class ActivityComponent : AppFrameworkComponent
{
    bool isInit;

    public PeekRankManager PeekRankManager { get; } = new();

    public TeamRankManager TeamRankManager { get; } = new();

    public RushRankActivityManager RushRank { get; } = new();

    public void Init()
    {
        SaveBoxManager.ReloadStartedActivity();
        TeamRankManager.InitActivity();
        TeamRankManager.SetEvent();
        isInit = true;
    }

    public bool CheckInitComplete() => isInit;

    public void SyncPeekRankPlayerData(int medals, Action<bool>? callback) => callback?.Invoke(false);

    public void AddRushRankScore() { }

    public void RestartRushRank() { }
}
