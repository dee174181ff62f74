namespace Zephan.Ranks;

/// <summary>
/// The hub of the long-running activities: it makes the rush race, the person race, the coins bank, the team battle and
/// the league once at start-up, starts each, ticks them every frame, and is the way by which the rest of the game
/// reaches them.
/// </summary>
public sealed partial class ActivityComponent : AppFrameworkComponent
{
    bool isInit;

    public RushRankActivityManager RushRank { get; } = new();

    public PersonRankManager PersonRank { get; } = new();

    public TeamRankManager TeamRankManager { get; } = new();

    public PeekRankManager PeekRankManager { get; } = new();

    public void Init()
    {
        RushRank.ReloadStartedActivity();
        SaveBoxManager.ReloadStartedActivity();
        PersonRank.init();
        TeamRankManager.InitActivity();
        PeekRankManager.InitActivity();
        TeamRankManager.SetEvent();
        isInit = true;
    }

    public bool CheckInitComplete() => isInit;

    /// <summary>The player's place in an event; 0 for the person race, whose place its own manager gives.</summary>
    public int GetRank(RankType rankType) => rankType switch
    {
        RankType.RushRank => RushRank.GetRank(),
        RankType.TeamRank => TeamRankManager.GetTeamRank(),
        RankType.PeekRank => PeekRankManager.GetRank(),
        _ => 0,
    };

    protected override void OnFrame()
    {
        if (!isInit)
            return;

        var (elapsed, step) = (Time.Delta, Time.Step);
        RushRank.Update(elapsed, step);
        SaveBoxManager.Update(elapsed, step);
        TeamRankManager.Update(elapsed, step);
        PersonRank.Update(elapsed, step);
        PeekRankManager.Update(elapsed, step);
    }

    public void InitRushRank(Action? onInitCompleted) => RushRank.Initialize(onInitCompleted);

    public void RestartRushRank() => RushRank.RestartActivity();

    public void EndRushRankActivity() => RushRank.SendReward();

    public void ResetRushRankData() => RushRank.ResetData();

    public void AddRushRankScore() => RushRank.AddScore();

    public void SyncPeekRankPlayerData(int count, Action<bool>? callback) => PeekRankManager.SyncPlayerData(count, callback);
}
