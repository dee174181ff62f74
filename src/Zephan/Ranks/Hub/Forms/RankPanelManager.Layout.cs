/*
 * Builds a player's row as one tree of nodes: a card inside a slightly taller group, with the
 * place, face, name, count and chests pinned along it. Building also fills the fields, through out
 * parameters and As, so none of them can be used before Build has run.
 */
namespace Zephan.Ranks;

public sealed partial class RankPanelManager
{
    /// <summary>
    /// The card is 150 high within 166, which leaves 16 units free between the cards of
    /// neighbouring rows.
    /// </summary>
    public const float Height = 166;
    const float Width = 760, RowHeight = 150;

    Label placeText = null!, countText = null!;
    Sprite medal = null!, countIcon = null!, chest = null!;
    NamePanelManager namePanel = null!;
    PlayerHeadIconManager headIcon = null!;
    DelayButton rewardButton = null!;
    Node headFrame = null!, secondChest = null!, medalNode = null!;

    /// <summary>
    /// The number and the medal share one spot, 62 from the left, so they overlap if both are
    /// active.
    /// </summary>
    protected override Node Build() => Ui.Group(
        Ui.Picture(isOwn ? "card_gold" : "card").Sized(Width, RowHeight).With(
            Kit.Number("", out placeText, 48, isOwn ? MaterialPresetName.Btn_Yellow : MaterialPresetName.Btn_Blue)
                .Sized(100, 80).Pinned(Anchor.Left, 62, 0),
            Ui.Icon("PersonRankAtlas[Leaderboard_champion]", 104, out medal).Pinned(Anchor.Left, 62, 0).As(out medalNode),
            Ui.Picture("round_blue").Sized(112, 112).Pinned(Anchor.Left, 180, 0).As(out headFrame)
                .With(Ui.View(out headIcon).Sized(96, 96)),
            Kit.PlayerName(out namePanel, 250, 40).Pinned(Anchor.Left, 370, 0),
            Ui.Picture("pill").Sized(150, 64).Pinned(Anchor.Right, -200, 0).With(
                Ui.Icon("PersonRaceTaskIcon", 64, out countIcon).Pinned(Anchor.Left, 4, 0),
                Kit.Plain("", out countText, 38).Stretched(new Insets(64, 4, 10, 8))),
            Kit.Pressable(Ui.Icon("PersonRankAtlas[RaceChest4]", 110, out chest), out rewardButton).Named("Reward").Pinned(Anchor.Right, -66, 0),
            Ui.Icon("PersonRankAtlas[RaceChestSmall]", 86).Pinned(Anchor.Right, -66, 0).As(out secondChest)))
        .Sized(Width, Height);
}
