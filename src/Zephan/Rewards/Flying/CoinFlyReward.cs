namespace Zephan.Rewards;

/// <summary>The icon of coins: a pile that bursts into spinning coins. Without a panel there are only the coins.</summary>
public sealed class CoinFlyReward : FlyReward
{
    Node coinBody = null!;
    Sprite rewardImage = null!;
    Label numText = null!;
    CoinBurst burst = null!;

    public override string Name => nameof(CoinFlyReward);

    bool HasPanel => RewardArea?.RewardPanel is not null;

    public override void OnInit(
        TotalItemType rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward, RewardArea? rewardArea, object? userData = null)
    {
        base.OnInit(rewardType, rewardNum, rewardTypeCount, autoGetReward, rewardArea, userData);
        coinBody.Scaled(1).Active = HasPanel;
    }

    public override void OnReset()
    {
        base.OnReset();
        burst.OnReset();
    }

    public override void OnShow(Action? callback = null)
    {
        if (HasPanel)
        {
            BounceIn(body, callback);
            return;
        }

        HideRewardBgEffect();
        Node.Active = true;
    }

    public override void RefreshAmountText()
    {
        rewardImage.Show(GameUtility.GetCoinSpriteKey(RewardNum));
        numText.Text = $"{RewardNum}";
    }

    public override IEnumerator<Wait> ShowGetRewardAnim(Vector2 targetPos)
    {
        // Without a panel the flight may start before the icon's turn to appear has come.
        Node.Active = true;
        HideRewardBgEffect();
        return burst.Fly(coinBody, RewardNum, targetPos, ended: () => GetRewardAnimFinish = true);
    }

    protected override Node Build() =>
        Icon(Ui.Group(Ui.Icon(null, 0, out rewardImage).Sized(380, 280).At(0, 56), Amount(out numText), RewardEffects.Stars(out _))
            .As(out coinBody))
        .With(burst = Create(new CoinBurst(count: 7, coinScale: 0.4f)));
}
