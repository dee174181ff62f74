/*
 * Holds a wheel's segments and parses their comma-separated rewards on request; position is an
 * index into the list, not the row's Index.
 */
namespace Zephan.PlayerData;

/// <summary>The segments of a turntable's wheel.</summary>
public sealed class DTNormalTurntable
{
    public List<TurntableReward> turntableRewardData { get; init; } = [];

    public List<TotalItemType> GetRewards(int position) =>
        CommaList.Amounts(turntableRewardData[position].Rewards).ConvertAll(item => (TotalItemType)item);

    public List<int> GetRewardsNum(int position) => CommaList.Amounts(turntableRewardData[position].RewardsNum);
}
