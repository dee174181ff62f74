/*
 * Builds a team's row and keeps the badge, labels and button that OnInit fills for each team.
 */
namespace Zephan.Teams;

partial class TeamPanelManager
{
    public const float RowWidth = 960, RowHeight = 166;

    Sprite iconImage = null!;
    Label teamName = null!, memberNum = null!;
    DelayButton viewButton = null!;

    /// <summary>
    /// The card is 166 - 12 = 154 high, which leaves a gap of 12 between rows. The name label reads
    /// no tags, so a tag typed into a team name shows as plain words.
    /// </summary>
    protected override Node Build() => Ui.Picture("card").Sized(RowWidth, RowHeight - 12).With(
        Ui.Icon(TeamBadges.Address(1), 124, out iconImage).Pinned(Anchor.Left, 86, 0),
        Ui.Label("", TextPresets.Brown(46), out teamName).Pivoted(Anchor.Left).Pinned(Anchor.Left, 170, 22)
            .Where<Label>(label => (label.ReadsTags, label.MaxSize, label.FitsWidth) = (false, new Vector2(440, 70), true)),
        Ui.Icon("icon_members", 56).Pinned(Anchor.Left, 198, -34),
        Ui.Label("", TextPresets.Brown(40), out memberNum).Pivoted(Anchor.Left).Pinned(Anchor.Left, 236, -34)
            .Where<Label>(label => (label.MaxSize, label.FitsWidth) = (new Vector2(200, 56), true)),
        Kit.Button("Team.View", Tone.Green, out viewButton, 220, 110).Pinned(Anchor.Right, -120, 0));
}
