/*
 * Loads the picture of its item after the base class has set the amount, and flies as an item that
 * shrinks to half its size.
 */
namespace Zephan.Rewards;

/// <summary>The icon of every reward but coins and lives.</summary>
public sealed class DefaultFlyReward : ItemFlyReward
{
    public override string Name => nameof(DefaultFlyReward);

    public override void OnInit(
        TotalItemType rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward, RewardArea? rewardArea, object? userData = null)
    {
        base.OnInit(rewardType, rewardNum, rewardTypeCount, autoGetReward, rewardArea, userData);
        SetRewardImagePerfectSize(rewardType);
        // A pooled icon may still hold the picture of its last reward, which would show until the
        // new one has loaded.
        rewardImage.Picture = null;
        LoadPicture(GameUtility.GetRewardSpriteKey(rewardType));
    }

    public override void OnShow(Action? callback = null) => BounceIn(body, callback, growSeconds: 0.15f, settleSeconds: 0.15f);

    public override IEnumerator<Wait> ShowGetRewardAnim(Vector2 targetPos) => FlyAsItem(targetPos, endScale: 0.5f);

    protected override Node Build() => Icon(Ui.Picture(null, out rewardImage), AmountWithMark(), RewardEffects.Stars(out rewardShowEffect));
}
