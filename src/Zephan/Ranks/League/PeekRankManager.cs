namespace Zephan.Ranks;

/// <summary>The league of the players who have finished every level. The feature is closed.</summary>
public sealed class PeekRankManager : ActivityManagerBase
{
    public int unlockLevel => Constant.GameConfig.MaxLevel;

    public int currentTerm => 0;

    public bool CheckIsOpen() => false;

    public void SetTeamTermData(DateTime time) { }

    public void CheckActivityFinished() { }

    public int GetRank() => 0;

    public void SyncPlayerData(int count, Action<bool>? callback) => callback?.Invoke(false);
}
