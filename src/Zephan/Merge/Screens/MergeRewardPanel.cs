namespace Zephan.Merge;

/// <summary>Shows what a merge pack brought: its energy, its coins and its props, which then reach the bars and the waiting props.</summary>
public static class MergeRewardPanel
{
    public const string FormName = "MergeRewardPanel";

    /// <summary>The goods are granted already; the panel only shows them, and the board's bars catch up when it is collected.</summary>
    public static void Present(int energy, int coins, int prop, int count)
    {
        var rewards = RewardManager.Instance;
        rewards.AddNeedGetReward(TotalItemType.MergeEnergy, energy, false);
        rewards.AddNeedGetReward(TotalItemType.Coin, coins, false);
        rewards.AddNeedGetReward(TotalItemType.MergeProp, count, false);
        rewards.ShowNeedGetRewards(RewardPanelType.MergeRewardPanel, false, () =>
        {
            GameManager.Event.Fire(rewards, EnergyNumChangeEventArgs.Create(energy));
            GameManager.Event.Fire(rewards, AdditionalPropAddEventArgs.Create(false, "Reward"));
            GameManager.Sound.PlayAudio("SFX_itemget");
        });
    }
}
