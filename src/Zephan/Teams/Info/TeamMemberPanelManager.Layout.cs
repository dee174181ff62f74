/*
 * Builds the card of one member and keeps the parts that OnInit fills. Medal and place number
 * share one spot on the left, and level and score share the right side; OnInit shows one of each
 * pair. The whole card is a single button.
 */
namespace Zephan.Teams;

partial class TeamMemberPanelManager
{
    public const float RowHeight = 166, RowWidth = 790;

    /// <summary>
    /// Y of the name in the card: 7 when it stands alone, 29 when it must leave room for the role
    /// line at -32.
    /// </summary>
    const float NameAlone = 7, NameWithRole = 29;

    readonly bool isOwn;

    Label rankNum = null!, peekRankScore = null!;
    TextLocalize levelNum = null!;
    PlayerHeadIconManager playerHeadIconManager = null!;
    NamePanelManager memberName = null!;
    TextLocalize leaderText = null!;
    Sprite rankImage = null!;
    DelayButton bodyBtn = null!;
    Node peekRankScoreObj = null!, currentLevelObj = null!;

    public TeamMemberPanelManager() : this(false)
    {
    }

    /// <summary>
    /// The choice is fixed at construction, so a pooled row can't change its face;
    /// TeamMemberInfoScrollColumn asks for own rows under a separate asset name.
    /// </summary>
    public TeamMemberPanelManager(bool isOwn) => this.isOwn = isOwn;

    protected override Node Build()
    {
        var face = Ui.Picture(isOwn ? "card_gold" : "card").Sized(RowWidth, RowHeight - 12).With(
            Ui.Group(
                Ui.Icon(null, 96, out rankImage),
                Ui.Label("", TextPresets.Brown(44), out rankNum)).Sized(100, 100).Pinned(Anchor.Left, 70, 0),
            Ui.View(out playerHeadIconManager).Sized(116, 116).Pinned(Anchor.Left, 200, 0),
            Kit.PlayerName(out memberName, 250).Pivoted(Anchor.Left).Pinned(Anchor.Left, 280, 0),
            Kit.Text("Team.Leader", out leaderText, 32, 250).Colored(Palette.FadedBrown).Aligned(Anchor.Left)
                .Pivoted(Anchor.Left).Pinned(Anchor.Left, 280, -32),
            Kit.Text("Level.Level {0}", out levelNum, 38, 180).Pinned(Anchor.Right, -110, 0).As(out currentLevelObj),
            Ui.Row(10, Ui.Icon("icon_trophy", 60), Ui.Label("", TextPresets.Brown(44), out peekRankScore))
                .Pinned(Anchor.Right, -90, 0).As(out peekRankScoreObj));
        return Kit.Pressable(face, out bodyBtn).Named("Body");
    }
}
