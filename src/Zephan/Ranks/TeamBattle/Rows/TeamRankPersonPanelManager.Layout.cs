/*
 * Lays out a member's row: place at the left, then head, name and shields, and the reward button
 * at the right. The card is gold for the player's own row and plain for the others.
 */
namespace Zephan.Ranks;

public sealed partial class TeamRankPersonPanelManager
{
    /// <summary>
    /// Only the text under the reward picture.
    /// </summary>
    const string BoostTime = "30m";

    Label rankNum = null!, crownNum = null!;
    Sprite rankImage = null!;
    Node reward = null!, firstReward = null!, secondReward = null!, thirdReward = null!, infiniteTime = null!, lifeTime = null!;
    PlayerHeadIconManager playerHeadIconManager = null!;
    NamePanelManager namePanel = null!;
    DelayButton rewardButton = null!;

    /// <summary>
    /// The pictures for places 1 to 3 lie on one another, and so do the two time labels. Whoever
    /// fills the row must therefore leave one picture and one label active, or they overlap.
    /// </summary>
    protected override Node Build() =>
        Ui.Picture(isMine ? "card_gold" : "card").Sized(TeamRankMenuManager.RowWidth, TeamRankMenuManager.RowHeight - 10).With(
            Ui.Icon(null, 110, out rankImage).At(-318, 2),
            Kit.Plain("", out rankNum, 52).Sized(100, 70).At(-318, 2),
            Ui.View(out playerHeadIconManager).Sized(110, 110).At(-212, 2),
            Kit.PlayerName(out namePanel, 300, 42).At(0, 26),
            Ui.Icon("TeamRankTaskIcon", 50).At(-124, -32),
            Kit.Plain("", out crownNum, 38).Sized(240, 50).Aligned(Anchor.Left).At(30, -32),
            Kit.Pressable(
                new Node("Reward",
                    Ui.Icon("Boost2", 100).As(out firstReward),
                    Ui.Icon("Boost1", 100).As(out secondReward),
                    Ui.Icon("InfiniteLife", 100).As(out thirdReward),
                    Kit.Number(BoostTime, out _, 34).At(0, -44).As(out infiniteTime),
                    Kit.Number(BoostTime, out _, 34).At(0, -44).As(out lifeTime)).Sized(150, 130),
                out rewardButton).As(out reward).At(290, 4));
}
