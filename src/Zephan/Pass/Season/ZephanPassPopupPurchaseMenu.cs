/*
 * Offers the pass with a grid of everything its paid side gives over the season. OnInit starts the
 * clock and has ShowUnclaimedRewards sum the rewards and load one slot per kind; the slots arrive
 * asynchronously, and CheckInitComplete holds the form back until they are all there. Buying and
 * closing come from ZephanPassOffer. OnReset unloads the slots, so each OnInit starts from an
 * empty grid.
 */
namespace Zephan.Pass;

/// <summary>
/// The offer that the pass makes when the player reaches stage 10 or 20 without it: every paid reward of the season,
/// summed by kind, and the time left to earn them.
/// </summary>
public sealed class ZephanPassPopupPurchaseMenu : ZephanPassOffer
{
    const int PerRow = 3, FewKinds = 6;
    const float SlotStep = 250, RowStep = 235;

    readonly List<ItemSlot> itemSlots = [];
    ClockBar clockBar = null!;
    Node content = null!;
    int unclaimedRewardCount;

    public override void OnInit(object? userData = null)
    {
        clockBar.StartCountdown(ZephanPassSeason.EndDate);
        ShowUnclaimedRewards();
        base.OnInit(userData);
    }

    /// <summary>
    /// The count is compared first, since slots still loading are not in the list yet. With no
    /// rewards at all both tests hold at once.
    /// </summary>
    public override bool CheckInitComplete() => itemSlots.Count == unclaimedRewardCount && itemSlots.TrueForAll(slot => slot.CheckInitComplete());

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        clockBar.OnReset();
        foreach (var slot in itemSlots)
        {
            slot.OnRelease();
            GameUtility.UnloadInstance(slot.Node);
        }

        itemSlots.Clear();
        unclaimedRewardCount = 0;
        base.OnReset();
    }

    /// <summary>Every paid reward of the season, claimed or not, summed by kind.</summary>
    public static Dictionary<TotalItemType, int> CheckUnclaimedZephanRewards()
    {
        var rewards = new Dictionary<TotalItemType, int>();
        foreach (var row in ZephanPassSeason.Stages)
        {
            // Types and amounts pair up by position, and None entries are skipped. Stages that
            // give 2 and 3 of one type add up to 5.
            foreach (var (type, num) in row.ZephanReward.Zip(row.ZephanRewardNum).Where(pair => pair.First != TotalItemType.None))
                rewards[type] = rewards.GetValueOrDefault(type) + num;
        }

        return rewards;
    }

    public void ShowUnclaimedRewards()
    {
        // Sorted by type, so the layout does not depend on which stage gives a kind first.
        var rewards = CheckUnclaimedZephanRewards().OrderBy(pair => pair.Key).ToList();
        // Set before the first slot is requested, because CheckInitComplete measures the loading
        // against it.
        unclaimedRewardCount = rewards.Count;
        // The whole-number division comes first: 7 to 9 kinds give 0 * 250 + 700 = 700, 10 to 12
        // give 950.
        content.Height = rewards.Count <= FewKinds ? 300 : (rewards.Count - 7) / PerRow * SlotStep + 700;
        foreach (var (k, (type, total)) in rewards.Index())
        {
            GameUtility.InstantiateAsync("ZephanPassPopupSlot", content, instance =>
            {
                var slot = instance.Require<ItemSlot>();
                slot.OnInit(type, total);
                itemSlots.Add(slot);
                // Three slots to a row: k = 7 falls in column 1 of row 2, at x = -250 + 250 = 0
                // and y = -115 - 470 = -585.
                instance.Pinned(Anchor.Top, -SlotStep + SlotStep * (k % PerRow), -115 - RowStep * (k / PerRow));
            });
        }
    }

    protected override Node Build() =>
        Kit.Popup("ZephanPass.Zephan Pass", out closeButton,
            Kit.Countdown(out clockBar, 320),
            Kit.Page(
                Kit.Text("ZephanPass.Every paid reward of this season:", 46),
                Ui.Group().Sized(Kit.TextWidth, 300).As(out content)),
            Kit.Heading("ZephanPass.Get a second reward at every stage, all season long!", 42),
            Kit.Button("Common.Buy", Tone.Green, out buyButton, 520).Named("Buy"))
        .WithFox(FoxClip.Point);
}
