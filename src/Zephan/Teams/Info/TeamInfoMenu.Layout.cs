/*
 * Builds the node tree of the team form and hands its parts to the fields that the rest of the
 * class fills and listens to. From top to bottom come a header, the figures, a clipped member list
 * and the action buttons, with the kick-out bubble outside the layout. Texts start empty, and
 * SetTeamInfo fills them once a team has arrived. The bubble starts hidden and is marked
 * throughout, so that OnUpdate can tell a touch on it from one elsewhere.
 */
namespace Zephan.Teams;

partial class TeamInfoMenu
{
    const float ListHeight = 700, StatWidth = 190;

    Sprite teamIcon = null!;
    Label teamName = null!, describeText = null!, teamScoreNum = null!, capacity = null!, requiredLevel = null!;
    Node openObject = null!, closeObject = null!;
    DelayButton closeButton = null!, joinButton = null!, editButton = null!, leaveButton = null!;
    TeamInfoMemberList teamInfoMemberList = null!;
    ButtonPromptBox promptBox = null!;

    const float NameBubbleOffset = 60;

    protected override Node Build()
    {
        var header = Kit.Row(
            Ui.Icon(TeamBadges.Address(1), 200, out teamIcon),
            Kit.Column(
                Ui.Label("", TextPresets.Brown(52), out teamName).Where<Label>(Literal(new Vector2(520, 80))),
                Ui.Label("", TextPresets.Brown(36) with { Color = Palette.FadedBrown }, out describeText)
                    .Where<Label>(Literal(new Vector2(520, 0), wraps: true))));
        // The open and closed signs share the last cell, which has a fixed size; SetTeamInfo shows
        // exactly one of them, so the row doesn't shift when the rule changes.
        var stats = Kit.Row(
            Stat("icon_trophy", "Team.Score", out teamScoreNum),
            Stat("icon_members", "Team.Members", out capacity),
            Stat("icon_lock", "Team.Required level", out requiredLevel),
            Ui.Group(
                Ui.Column(2, Ui.Icon("icon_open", 70), Kit.Text("Team.Open", 32, StatWidth)).As(out openObject),
                Ui.Column(2, Ui.Icon("icon_lock", 70), Kit.Text("Team.Closed", 32, StatWidth)).As(out closeObject)).Sized(StatWidth, 150));
        var list = Ui.Group(Ui.View(out ScrollArea area)).Sized(Kit.PageWidth, ListHeight).Clipping();
        // The list component is created by hand, so its scroll area and form have to be set right
        // after this, before its OnInit adds rows that use both.
        var members = new Node("Members", list).Sized(Kit.PageWidth, ListHeight).Having(teamInfoMemberList = new TeamInfoMemberList());
        (teamInfoMemberList.scrollArea, teamInfoMemberList.infoMenu) = (area, this);
        var buttons = Kit.Row(
            Kit.Button("Team.Join", Tone.Green, out joinButton, 440),
            Kit.Button("Team.Edit", Tone.Amber, out editButton, 340),
            Kit.Button("Team.Leave", Tone.Red, out leaveButton, 340));
        var bubble = Component.Create(new ButtonPromptBox("Team.Kick out")).Node.Hidden().OutsideLayout();
        promptBox = bubble.Require<ButtonPromptBox>();

        // The bubble points at a member's name, a line of text, not at a large icon.
        promptBox.CenterOffset = NameBubbleOffset;
        // Runs after the bubble is built, since Mark walks only the children present at that
        // moment; a child added later would carry no mark.
        Mark(bubble);
        return Kit.Popup("Team.Team info", out closeButton, Kit.Page(header, stats, members), buttons, bubble);
    }

    // The click check sees only the topmost element under the finger, so every part of the bubble carries the mark.
    static void Mark(Node node)
    {
        node.Attach(new CheckRaycastClicked());
        foreach (var child in node.Children)
            Mark(child);
    }

    static Node Stat(string icon, string term, out Label value) => Ui.Column(2,
        Ui.Icon(icon, 56),
        Ui.Label("", TextPresets.Brown(42), out value).Sized(StatWidth, 50),
        Kit.Text(term, 30, StatWidth).Colored(Palette.FadedBrown)).Wide(StatWidth);

    // Names and descriptions are the players' own words, shown as typed.
    static Action<Label> Literal(Vector2 size, bool wraps = false) => label =>
        (label.ReadsTags, label.MaxSize, label.Wraps, label.FitsWidth, label.FitsHeight, label.Alignment) = (false, size, wraps, true, wraps, Anchor.Left);
}
