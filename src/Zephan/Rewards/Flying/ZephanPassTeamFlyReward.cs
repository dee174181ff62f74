/*
 * Shows the team gift as a picture that Build stores, OnShow bounces in from full scale, and
 * ShowGetRewardAnim flies to its target.
 */
namespace Zephan.Rewards;

/// <summary>The gift that a season pass sends to the player's team.</summary>
public sealed class ZephanPassTeamFlyReward : FlyReward
{
    Node rewardImage = null!;

    public override string Name => nameof(ZephanPassTeamFlyReward);

    public override void OnShow(Action? callback = null) => BounceIn(rewardImage.Scaled(1), callback, dip: 0.9f);

    public override IEnumerator<Wait> ShowGetRewardAnim(Vector2 targetPos)
    {
        HideRewardBgEffect();
        // The end scale follows the node's own: at a scale of 0.5 it is 0.35.
        return FlyAsItem(targetPos, endScale: 0.7f * Node.Scale.X, recoil: 0.1f);
    }

    protected override Node Build() => Icon(Ui.Picture("TeamGift").At(0, 42).As(out rewardImage));
}
