/*
 * Holds the picture, the amount and the loading handle that icons of items share. A derived class
 * builds the tree and assigns the controls, using AmountWithMark for the label and its mark. It
 * then calls SetRewardImagePerfectSize for the place and LoadPicture for the image. OnReset and
 * OnRelease let go of the handle.
 */
namespace Zephan.Rewards;

/// <summary>An icon that can show any item: its picture, its amount and, for a timed boost, the mark of infinity.</summary>
public abstract class ItemFlyReward : FlyReward
{
    const float AmountHeight = -66.4f;

    // The pictures differ in shape, so each has a place and a size of its own.
    static readonly Dictionary<TotalItemType, (float X, float Y, float Scale)> Placements = new()
    {
        [TotalItemType.Coin] = (-1.4f, 47, 1),
        [TotalItemType.Life] = (0, 28, 1),
        [TotalItemType.InfiniteLife] = (0, 28, 1),
        [TotalItemType.Transverse_Elimination] = (10, 50, 1),
        [TotalItemType.Bomb] = (7.5f, 54, 1),
        [TotalItemType.Wild_Card] = (0, 55.4f, 0.93f),
        [TotalItemType.Straight_Punch] = (0, 67.8f, 0.88f),
        [TotalItemType.Boost1] = (0, 40.6f, 1),
        [TotalItemType.Boost2] = (-5, 63, 0.9f),
        [TotalItemType.Boost3] = (0, 40.6f, 1),
        [TotalItemType.InfiniteBoost1] = (0, 40.6f, 1),
        [TotalItemType.InfiniteBoost2] = (-5, 63, 0.9f),
        [TotalItemType.InfiniteBoost3] = (0, 40.6f, 1),
        [TotalItemType.TurnbackProp] = (-10, 50.2f, 0.98f),
    };

    public Sprite rewardImage = null!;
    public Label numText = null!;
    public Node infiniteIcon = null!;

    /// <summary>
    /// Must be assigned in the derived Build, since OnReset reaches it through
    /// HideRewardShowEffect.
    /// </summary>
    protected Particles rewardShowEffect = null!;

    AssetHandle? asyncHandle;

    public override void OnReset()
    {
        base.OnReset();
        asyncHandle?.Release();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        asyncHandle?.Release();
    }

    public override void RefreshAmountText()
    {
        var isTimedBoost = RewardType.IsInfiniteBoost;
        // Decides how far left the mark stands: 60 to 599 minutes put it at -105, while 45 or 600
        // put it at -118. The label itself moves 40 to the right to make room for it.
        var isShortText = RewardNum is >= 60 and < 600;
        numText.Node.At(isTimedBoost ? 40 : 0, AmountHeight);
        numText.SetItemText(RewardNum, RewardType, tight: false);
        infiniteIcon.At(isShortText ? -105 : -118, 1).Active = isTimedBoost;
    }

    public override void ShowRewadShowEffect() => rewardShowEffect.Play();

    public override void HideRewardShowEffect() => rewardShowEffect.Stop();

    public void SetRewardImagePerfectSize(TotalItemType type)
    {
        // A type without an entry gets (0, 42) at full size, so nothing remains from the type
        // shown before.
        var (x, y, scale) = Placements.GetValueOrDefault(type, (0, 42, 1));
        rewardImage.Node.At(x, y).Scaled(scale);
    }

    protected void LoadPicture(string key)
    {
        // The field is about to be overwritten, so the handle of the previous picture has to be
        // released first.
        asyncHandle?.Release();
        asyncHandle = GameUtility.LoadGeneralSpriteAsync(key, picture =>
        {
            rewardImage.Picture = picture;
            // Takes its size from the picture, so it must come after the assignment; the scale
            // from Placements applies on top.
            rewardImage.UseNaturalSize();
        });
    }

    protected Node AmountWithMark() =>
        Kit.Number("", out numText, 72).Named("Amount").With(Ui.Icon("icon_infinite", 84).Hidden().As(out infiniteIcon));
}
