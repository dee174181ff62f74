/*
 * Opens the chest at once, spreads the rewards after 0.4 seconds and adds the area's own delay
 * before the burst.
 */
namespace Zephan.Rewards;

/// <summary>The plain wooden chest.</summary>
public sealed class ChestRewardPanel() : ChestPanel("WoodenChest", new ChestRewardArea())
{
    const float SpreadAt = 0.4f;

    protected override void Present(RewardArea rewardArea, Action? onShowComplete)
    {
        ShowDim();
        Open(chest, "yellow");
        Later(SpreadAt, () => Spread(rewardArea, onShowComplete));
        Later(SpreadAt + chestRewardArea.DelayTime, Burst);
    }
}
