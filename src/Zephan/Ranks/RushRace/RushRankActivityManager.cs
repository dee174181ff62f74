namespace Zephan.Ranks;

/// <summary>The rush race. The feature is closed.</summary>
public sealed class RushRankActivityManager : ActivityManagerBase
{
    public bool CheckIsOpenDate() => false;

    public int GetRank() => 0;

    public void Initialize(Action? onInitCompleted) => onInitCompleted?.Invoke();

    public void SendReward() { }

    public void ResetData() { }

    public void AddScore() { }

    public void SetOwnName(string name) { }
}
