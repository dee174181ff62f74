/*
 * Shows a heart that beats once and rises to the life bar, where FlyAsLife confirms the grant.
 */
namespace Zephan.Rewards;

/// <summary>The icon of lives, counted or unlimited.</summary>
public sealed class LifeFlyReward : FlyReward
{
    Sprite heart = null!;
    Label numText = null!;

    public override string Name => nameof(LifeFlyReward);

    public override void OnShow(Action? callback = null) => BounceIn(body, callback);

    /// <summary>
    /// The base OnInit calls this after it has stored type and amount, on which both the heart's
    /// picture and the text depend.
    /// </summary>
    public override void RefreshAmountText()
    {
        heart.Show(GameUtility.GetRewardSpriteKey(RewardType));
        numText.SetItemText(RewardNum, RewardType, tight: false);
    }

    public override IEnumerator<Wait> ShowGetRewardAnim(Vector2 targetPos) => FlyAsLife(targetPos, Heartbeat.Usual);

    protected override Node Build() => Icon(Ui.Picture("Life", out heart).At(0, 48), Amount(out numText), RewardEffects.Stars(out _));
}
