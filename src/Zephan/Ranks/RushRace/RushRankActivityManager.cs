namespace Zephan.Ranks;

/// <summary>The rush race. The feature is closed.</summary>
public sealed class RushRankActivityManager : ActivityManagerBase
{
    public bool CheckIsOpenDate() => false;
}
