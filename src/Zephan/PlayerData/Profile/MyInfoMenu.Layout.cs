/*
 * Builds the view tree of the profile popup and keeps the parts that change. Build fills the
 * fields through out parameters, leaving the value labels empty; ApplyProfile, in the other half
 * of the class, writes the values into them, and OnInit there connects the buttons. The upper page
 * holds the head icon, name, level, lives, team and playing-since rows, and the dark inset below
 * it holds the boosts and props.
 */
namespace Zephan.PlayerData;

public sealed partial class MyInfoMenu
{
    const float HeadSize = 230, RowWidth = 740, RowHeight = 132, PropSize = 120;

    /// <summary>
    /// Null until Build has run, so nothing may touch these buttons or the views below before then.
    /// </summary>
    DelayButton closeButton = null!, editHeadIconButton = null!, playerTeamNameButton = null!, startPlayTimeButton = null!;
    PlayerHeadIconManager playerHeadIconManager = null!;
    NamePanelManager playerNamePanelManager = null!;
    Sprite teamIcon = null!;
    Label playerTeamNameText = null!, startPlayTimeText = null!, playerNowLevelText = null!, lifeNumText = null!;
    /// <summary>
    /// Shares the team row with playerTeamNameText; ApplyProfile shows one of the two and hides the
    /// other.
    /// </summary>
    TextLocalize playerTeamNameText_NoTeam = null!;
    MyInfoBoostItem[] myInfoBoostItems = [];
    Label skillPropBombNumText = null!, skillPropTransverseEliminationNumText = null!, skillPropWildCardNumText = null!;
    Label skillPropStraightPunchNumText = null!, turnbackPropNumText = null!;
    TextPromptBox textPromptBox = null!;

    protected override Node Build()
    {
        // The order has to match BoostLevels, which ApplyProfile reads by position: the third
        // item, Boost3, gets the third level, 11. The items are made before the popup because its
        // boost row takes their nodes.
        myInfoBoostItems = [.. new[] { BoostType.Boost1, BoostType.Boost2, BoostType.Boost3 }.Select(type => Create(new MyInfoBoostItem(type)))];
        var popup = Kit.Popup("Profile.Profile", out closeButton,
            Kit.Page(
                Kit.Row(
                    new Node("Head",
                        Ui.View(out playerHeadIconManager).Sized(HeadSize, HeadSize),
                        Kit.SquareButton("icon_edit", Tone.Green, out editHeadIconButton, 96).Named("EditHeadIcon")
                            .Pinned(Anchor.BottomRight, 10, -6)).Sized(HeadSize, HeadSize),
                    Kit.Column(
                        Kit.PlayerName(out playerNamePanelManager, 440, 58),
                        Kit.Row(Ui.Icon("Star", 76), Kit.Text("Profile.Level", 44, 260).Aligned(Anchor.Left),
                            Kit.Plain("", out playerNowLevelText, 54).Named("Level")),
                        Kit.Row(Ui.Icon("Life", 76), Kit.Text("Profile.Lives", 44, 260).Aligned(Anchor.Left),
                            Kit.Plain("", out lifeNumText, 54).Named("Lives")))),
                Kit.Divider(),
                InfoRow(Ui.Icon(null, 104, out teamIcon), "Profile.Team", out playerTeamNameButton,
                    Ui.Column(0,
                        Kit.Plain("", out playerTeamNameText, 46),
                        Kit.Text("Profile.No team yet", out playerTeamNameText_NoTeam, 46, 520).Aligned(Anchor.Left)).Where<Layout>(LeftAligned))
                    .Named("TeamName"),
                InfoRow(Ui.Icon("icon_clock", 96), "Profile.Playing since", out startPlayTimeButton,
                    Kit.Plain("", out startPlayTimeText, 46)).Named("PlayingSince")),
            Kit.DarkInset(
                Kit.Heading("Profile.Boosts", 44),
                Kit.Row([.. myInfoBoostItems.Select(item => item.Node)]),
                Kit.Heading("Profile.Props", 44),
                Kit.Row(
                    Prop(nameof(SkillPropType.Bomb), out skillPropBombNumText),
                    Prop(nameof(SkillPropType.Transverse_Elimination), out skillPropTransverseEliminationNumText),
                    Prop(nameof(SkillPropType.Wild_Card), out skillPropWildCardNumText),
                    Prop(nameof(SkillPropType.Straight_Punch), out skillPropStraightPunchNumText),
                    Prop("TurnbackProp", out turnbackPropNumText))).Wide(Kit.PageWidth));
        // Added to the popup itself and not to a row or column, so showing the prompt does not
        // shift the page's contents.
        popup.With(Ui.View(out textPromptBox));
        return popup;
    }

    /// <summary>
    /// The whole card is the button, not just its text. The value is passed in as a node because
    /// the rows differ: the team row stacks two labels, while the playing-since row has one.
    /// </summary>
    static Node InfoRow(Node icon, string caption, out DelayButton button, Node value) => Kit.Pressable(
        Ui.Picture("card").Sized(RowWidth, RowHeight).With(
            Ui.Row(24, icon, Ui.Column(2, Kit.Text(caption, 34, 540).Aligned(Anchor.Left), value).Where<Layout>(LeftAligned))
                .Where<Layout>(LeftAligned).Stretched(new Insets(28, 8, 28, 14))),
        out button);

    static void LeftAligned(Layout layout) => layout.Alignment = Anchor.Left;

    /// <summary>
    /// The icon name also names the node. The count starts empty and is handed out for ApplyProfile
    /// to fill.
    /// </summary>
    static Node Prop(string icon, out Label count) => new Node(icon,
        Ui.Icon(icon, PropSize),
        Kit.Number("", out count, 44).Pinned(Anchor.BottomRight, 0, 0)).Sized(PropSize, PropSize);
}
