/*
 * Shows either one item with its amount or a chest without one, as decided in Init by the length
 * of the type list. Init is the way to set it up, and it locks the icon, so that an area leaves it
 * to its caller until OnReset. ShowGetRewardAnim picks the flight by RewardType: coins burst,
 * lives rise to their bar, and other items dive into the target.
 */
namespace Zephan.Rewards;

/// <summary>The reward of a task on the task's own screen: one item that can fly from there, or a chest for several.</summary>
public sealed class TaskFlyReward : ItemFlyReward
{
    /// <summary>The ribbon behind the amount.</summary>
    public Node banner = null!;

    Node rewardBody = null!;
    CoinBurst burst = null!;

    public override string Name => nameof(TaskFlyReward);

    public IReadOnlyList<TotalItemType> RewardTypeList { get; private set; } = [];

    public IReadOnlyList<int> RewardNumList { get; private set; } = [];

    public bool IsChest { get; private set; }

    public void Init(
        IReadOnlyList<TotalItemType> rewardTypeList, IReadOnlyList<int> rewardNumList, int rewardTypeCount = 1,
        bool autoGetReward = false, string? chest = null)
    {
        (RewardTypeList, RewardNumList, AutoGetReward) = (rewardTypeList, rewardNumList, autoGetReward);
        // The count is separate from the list's length and is 1 by default, so even a chest of
        // three takes the type and number of its first entry. The lists must not be empty then.
        if (rewardTypeCount == 1)
            (RewardType, RewardNum) = (rewardTypeList[0], rewardNumList[0]);
        (IsChest, IsLocked) = (rewardTypeList.Count > 1, true);
        banner.Active = numText.Node.Active = !IsChest;
        if (IsChest)
        {
            rewardBody.Scaled(1);
            rewardImage.Node.At(0, 18).Scaled(chest is null ? 2 : 1.5f);
            // A picture named by the caller wins. Otherwise five or more types give the first
            // chest, four the second, and two or three the last.
            LoadPicture(chest ?? rewardTypeList.Count switch { >= 5 => "RewardChest1", 4 => "RewardChest2", _ => "RewardChest3" });
            return;
        }

        RefreshAmountText();
        SetRewardImagePerfectSize(RewardType);
        LoadPicture(GameUtility.GetRewardSpriteKey(rewardTypeList[0], rewardNumList[0]));
    }

    public override void OnInit(
        TotalItemType rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward, RewardArea? rewardArea, object? userData = null)
    {
        // Unlike Init, this loads no picture, leaves the lists as they were and clears IsLocked.
        base.OnInit(rewardType, rewardNum, rewardTypeCount, autoGetReward, rewardArea, userData);
        Log.Warning("this method is obsolete.Use Init instead.");
    }

    public override void OnReset()
    {
        base.OnReset();
        burst.OnReset();
        IsChest = false;
    }

    public override void OnRelease()
    {
        base.OnRelease();
        burst.OnReset();
        (RewardTypeList, RewardNumList, IsChest) = ([], [], false);
    }

    public override void OnShow(Action? callback = null)
    {
        // A coin flight leaves this part shrunk to 0 and inactive, so both are undone here.
        rewardBody.Scaled(1).Active = true;
        base.OnShow(callback);
    }

    public override IEnumerator<Wait> ShowGetRewardAnim(Vector2 targetPos) =>
        RewardType == TotalItemType.Coin
            ? burst.Fly(rewardBody, RewardNum, targetPos, ended: () => GetRewardAnimFinish = true, burst: ClearForCoins)
        : RewardType.IsLife ? FlyAsLife(targetPos, Heartbeat.Usual)
        : FlyAsItem(targetPos, endScale: 0.6f);

    protected override Node Build()
    {
        var node = Icon(
            Ui.Group(
                Ui.Picture(null, out rewardImage),
                Ui.Picture("reward_ribbon").At(0, -70).As(out banner),
                AmountWithMark()).As(out rewardBody),
            RewardEffects.Stars(out rewardShowEffect, playsAtOnce: false));
        // Icon returns a hidden node with a halo; on the task's screen the icon is visible from
        // the start and has none.
        HideRewardBgEffect();
        node.Active = true;
        // The burst hangs beside the body, so its coins stay visible when rewardBody is turned
        // off.
        return node.With(burst = Create(new CoinBurst(count: 9, coinScale: 0.35f)));
    }

    void ClearForCoins()
    {
        HideRewardBgEffect();
        // The coins are below this node, so a scale left on it would change their size too.
        Node.Scaled(1);
    }
}
