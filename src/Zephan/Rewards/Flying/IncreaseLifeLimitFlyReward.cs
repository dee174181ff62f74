/*
 * Shows a heart with a plus above the pass's life limit, a text fixed in Build whatever RewardNum
 * is.
 */
namespace Zephan.Rewards;

/// <summary>The higher limit of lives that comes with the season pass.</summary>
public sealed class IncreaseLifeLimitFlyReward : FlyReward
{
    static readonly Heartbeat Beat = new(1.1f, 0.1f, 0.7f, 0.8f, Ease.InQuad);

    Node rewardImage = null!;

    public override string Name => nameof(IncreaseLifeLimitFlyReward);

    /// <summary>
    /// BounceIn takes the present scale as the resting size, so it is set to 1 first in case a
    /// bounce was cut short.
    /// </summary>
    public override void OnShow(Action? callback = null) => BounceIn(rewardImage.Scaled(1), callback, dip: 0.9f);

    public override IEnumerator<Wait> ShowGetRewardAnim(Vector2 targetPos) => FlyAsLife(targetPos, Beat);

    protected override Node Build() => Icon(
        Ui.Picture("Life").At(0, 48).As(out rewardImage).With(Ui.Icon("icon_plus", 100).At(90, 70)),
        Amount(out _, $"{PlayerDataComponent.LifeLimitWithPass}"));
}
