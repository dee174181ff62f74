/*
 * Pops the title at 0.2 seconds and spreads the rewards at 0.4, when the title is at its largest;
 * the burst follows after the area's delay.
 */
namespace Zephan.Rewards;

/// <summary>The fox's own chest, in the teal of his scarf.</summary>
public sealed class ZephanChestRewardPanel() : ChestPanel("ZephanChest", new ChestRewardArea())
{
    const float TitleAt = 0.2f, SpreadAt = TitleAt + PopSeconds;

    protected override void Present(RewardArea rewardArea, Action? onShowComplete)
    {
        ShowDim();
        Open(chest, "01");
        Later(TitleAt, () => Pop(titleText));
        Later(SpreadAt, () => Spread(rewardArea, onShowComplete));
        Later(SpreadAt + chestRewardArea.DelayTime, Burst);
    }
}
