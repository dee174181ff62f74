namespace Zephan.Ranks;

/// <summary>The team battle. The feature is closed.</summary>
public sealed class TeamRankManager : ActivityManagerBase
{
    public int currentTerm => 0;

    public void CaculateCurrentTerm() { }

    public void CheckActivityFinished() { }
}
