namespace Zephan.Merge;

/// <summary>The panel of merge rewards: energy flies to the board's energy bar and props to the props that wait for the board.</summary>
public sealed class MergeRewardPanel : RewardPanel
{
    public const string FormName = "MergeRewardPanel";

    MergeRewardArea mergeRewardArea = null!;

    public override RewardArea? CustomRewardArea => mergeRewardArea;

    /// <summary>
    /// The goods are granted already; the panel only shows them, with the prop's own picture, and the board's bars catch
    /// up as each icon lands.
    /// </summary>
    public static void Present(int energy, int coins, int prop, int count)
    {
        var rewards = RewardManager.Instance;
        MergeRewardArea.ShownPropId = prop;
        rewards.AddNeedGetReward(TotalItemType.MergeEnergy, energy, false);
        rewards.AddNeedGetReward(TotalItemType.Coin, coins, false);
        rewards.AddNeedGetReward(TotalItemType.MergeProp, count, false);
        rewards.ShowNeedGetRewards(RewardPanelType.MergeRewardPanel, false);
    }

    protected override Node Build()
    {
        mergeRewardArea = Create<MergeRewardArea>();
        return base.Build();
    }
}
