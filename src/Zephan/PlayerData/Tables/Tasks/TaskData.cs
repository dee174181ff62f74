namespace Zephan.PlayerData;

/// <summary>A count to reach and its reward.</summary>
public sealed record TaskData(int TaskID, TaskTarget Target, int TargetNum, TotalItemType Reward, int RewardNum);
