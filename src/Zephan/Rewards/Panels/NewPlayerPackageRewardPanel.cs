/*
 * Opens the gift at once, sets off the burst after about 0.37 seconds and spreads the rewards some
 * 0.07 seconds after that.
 */
namespace Zephan.Rewards;

/// <summary>The present that holds the new player's offer.</summary>
public sealed class NewPlayerPackageRewardPanel() : ChestPanel("WelcomeGift", new ChestRewardArea { DelayTime = 0 })
{
    const float BurstAt = 0.3666f, SpreadAt = 0.43333f;

    protected override void Present(RewardArea rewardArea, Action? onShowComplete)
    {
        ShowDim();
        Open(chest, "yellow");
        Later(BurstAt, Burst);
        Later(SpreadAt, () => Spread(rewardArea, onShowComplete));
    }
}
