/*
 * Builds the chain unit's view, a pressable card with the ring, reward picture, count, landing
 * effect and star total, and fills the fields that the rest of the class updates and animates.
 */
namespace Zephan.Merge;

partial class MergeRewardTaskUnit
{
    const float Width = 210;

    /// <summary>The size of the current reward's picture.</summary>
    internal const float RewardSize = 104;

    Sprite m_RewardImage = null!;
    MergeCircleFillArea m_CircleFillArea = null!;
    Node m_FlyMergeTaskStar = null!, m_StarReachEffect = null!;
    Label m_TotalMergeTaskStarText = null!, m_RewardNumText = null!;
    DelayButton m_Button = null!;

    protected override Node Build()
    {
        var body = Ui.Group(
                Ui.Picture("merge_chain_card").Sized(Width, MergeTopBar.UnitHeight),
                Ui.View(out m_CircleFillArea).At(0, 8),
                Ui.Icon(null, RewardSize, out m_RewardImage).At(0, 8),
                Kit.Number("", out m_RewardNumText, 32).At(40, -36),
                RewardEffects.Stars(out _).Hidden().As(out m_StarReachEffect),
                Ui.Row(4, Ui.Icon("merge_star", 44), Kit.Number("", out m_TotalMergeTaskStarText, 34)).At(0, -82))
            .Sized(Width, MergeTopBar.UnitHeight);
        // The flying star is a child of the unit beside the pressable card, not inside it, so
        // ShowGetShowMergeTaskStarAnim turns the landing point into the unit's own space.
        return new Node("MergeRewardTaskUnit",
                Kit.Pressable(body, out m_Button).Named("Chain"),
                Ui.Icon("merge_star", 52).Hidden().As(out m_FlyMergeTaskStar))
            .Sized(Width, MergeTopBar.UnitHeight);
    }
}
