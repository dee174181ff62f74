namespace Zephan.PlayerData;

/// <summary>One task of the chain on the map's task bar.</summary>
public sealed record BallEliminationTaskData(
    int ID, int Index, TaskTarget Target, int TargetNum, string Reward = "", string RewardNum = "")
{
    public List<TotalItemType> RewardTypeList => field ??= CommaList.Items(Reward);

    public List<int> RewardNumList => field ??= CommaList.Amounts(RewardNum);
}
