/*
 * Lays out a team's row as a pressable card: place at the left, then badge, name and shields, and
 * the coin reward at the right. The reward is a button of its own inside the card, so the two taps
 * can do different things.
 */
namespace Zephan.Ranks;

public sealed partial class TeamRankPanelManager
{
    Label rankNum = null!, teamName = null!, crownNum = null!, coinNum = null!;
    Sprite rankImage = null!, teamIcon = null!;
    Node reward = null!, coinLarge = null!, coinMiddle = null!, coinSmall = null!;
    DelayButton rewardButton = null!, mainButton = null!;

    /// <summary>
    /// The medal and the place number share one spot, as do the three coin pictures, so the filling
    /// code must choose which is seen. The card is 10 lower than the row height, which leaves a gap
    /// between rows.
    /// </summary>
    protected override Node Build() => Kit.Pressable(
        Ui.Picture(isMine ? "card_gold" : "card").Sized(TeamRankMenuManager.RowWidth, TeamRankMenuManager.RowHeight - 10).With(
            Ui.Icon(null, 110, out rankImage).At(-318, 2),
            Kit.Plain("", out rankNum, 52).Sized(100, 70).At(-318, 2),
            Ui.Icon(null, 104, out teamIcon).At(-212, 2),
            Kit.Plain("", out teamName, 42).Sized(300, 60).Aligned(Anchor.Left).At(0, 26),
            Ui.Icon("TeamRankTaskIcon", 50).At(-124, -32),
            Kit.Plain("", out crownNum, 38).Sized(240, 50).Aligned(Anchor.Left).At(30, -32),
            Kit.Pressable(
                new Node("Reward",
                    Ui.Icon("Coin3_600x399", 120).As(out coinLarge),
                    Ui.Icon("Coin2_486x353", 110).As(out coinMiddle),
                    Ui.Icon("Coin1_275x271", 96).As(out coinSmall),
                    Kit.Number("", out coinNum, 36).Sized(150, 46).At(0, -44)).Sized(150, 130),
                out rewardButton).As(out reward).At(290, 4)),
        out mainButton);
}
