namespace Zephan.PlayerData;

/// <summary>One stage of the season pass: the keys that it takes, its free reward and its paid one.</summary>
public sealed record ZephanPassData(
    int Index, int TargetNum,
    string FreeRewards = "", string FreeRewardsNum = "", string ZephanRewards = "", string ZephanRewardsNum = "")
{
    public TotalItemType[] FreeReward => field ??= CommaList.StrictItems(FreeRewards);

    public int[] FreeRewardNum => field ??= CommaList.StrictAmounts(FreeRewardsNum);

    public TotalItemType[] ZephanReward => field ??= CommaList.StrictItems(ZephanRewards);

    public int[] ZephanRewardNum => field ??= CommaList.StrictAmounts(ZephanRewardsNum);
}
