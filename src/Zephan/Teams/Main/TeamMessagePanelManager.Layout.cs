/*
 * Builds the node tree of one row that serves both life requests and join requests. The two
 * contents lie at the same spot, and the class's other half shows one of them by setting Active,
 * as it does with the plain and gold cards and the two button texts. Build fills the node fields,
 * so nothing may use them before it has run.
 */
namespace Zephan.Teams;

partial class TeamMessagePanelManager
{
    public const float RowHeight = 300;

    Node bubble = null!, normalBg = null!, vipBg = null!, background = null!, requestLifeObject = null!, joinInObject = null!;
    Node greenText = null!, greyText = null!, flyCoin = null!;
    NamePanelManager userName = null!;
    Label toDoText = null!;
    TextLocalize toDoTerm = null!;
    SimpleSlider lifeSlider = null!;
    DelayButton helpButton = null!;

    protected override Node Build()
    {
        var help = Kit.Button(Tone.Green, out helpButton, Ui.Group(
            Ui.Row(8, Ui.Icon("Life", 60), Kit.Heading("Team.Help", 44, Tone.Green.Preset, 160)).As(out greenText),
            Kit.Heading("Team.Helped", 44, Tone.Grey.Preset, 220).As(out greyText)).Stretched(), 270, 120).Named("Help");
        var lives = Kit.Column(
            Ui.Row(12, Kit.PlayerName(out userName, 380), Kit.Text("Team.asking for lives", out toDoTerm, 36, 260)
                .Where<Label>(label => toDoText = label)),
            Ui.Row(14, Ui.Icon("Life", 90), Kit.Bar(out lifeSlider, 460, 64, Tone.Red))).As(out requestLifeObject);
        var join = Kit.Column(Kit.PlayerName(out _, 380), Kit.Text("Team.wants to join the team", 38, 500)).As(out joinInObject);
        // Both cards sit under one node, apart from the texts, so that turning this node's X scale
        // to -1 mirrors the card and leaves the words readable.
        var card = new Node("Card",
            Ui.Picture("card").Stretched().As(out normalBg),
            Ui.Picture("card_gold").Stretched().As(out vipBg)).Stretched().As(out background);
        // The bubble is 960 by 260 inside a row of 1000 by 300, which leaves a gap between
        // neighbouring rows.
        return new Node("RequestRow").Sized(1000, RowHeight).With(
            new Node("Bubble", card,
                lives.Pivoted(Anchor.Left).Pinned(Anchor.Left, 60, 0),
                join.Pivoted(Anchor.Left).Pinned(Anchor.Left, 60, 0),
                help.Pinned(Anchor.Right, -175, -50),
                Ui.Icon("Coin", 90).Pinned(Anchor.Right, -175, 30).Hidden().As(out flyCoin)).Sized(960, RowHeight - 40).As(out bubble));
    }
}
