namespace Zephan.Teams;

partial class TeamMainMenu
{
    const float HeaderHeight = 210, BottomHeight = 190, EditorHeight = 150, LifeIconSize = 76, BadgeSize = 160;

    /// <summary>The cards and bubbles of the area and its chat, which its first frames show.</summary>
    static readonly string[] ChatArt =
    [
        "card", "card_gold", "inset", "inset_dark", "ZephanPassTaskIcon",
        $"{TeamBadges.Atlas}[team_chat_own]", $"{TeamBadges.Atlas}[team_chat_other]",
    ];

    /// <summary>
    /// Has the pictures of the area's first frames drawn in advance, on the thread that does so, for a player in a team,
    /// to whom the area is a tap away: built as it opens, it would ask for them too late for them to be ready.
    /// </summary>
    public static void Prefetch()
    {
        foreach (var art in ChatArt)
            Assets.Picture(art);
        if (Assets.Find<Picture>("Life") is { } life)
            life.PrefetchAt(LifeIconSize / MathF.Max(life.Size.X, life.Size.Y));
    }

    /// <summary>Has a team's badge drawn in advance at the size at which the area's header shows it.</summary>
    public static void PrefetchBadge(int index)
    {
        if (Assets.Find<Picture>(TeamBadges.Address(index)) is { } badge)
            badge.PrefetchAt(BadgeSize / MathF.Max(badge.Size.X, badge.Size.Y));
    }

    TeamMainMessagesManager teamMainMessagesManager = null!;
    DelayButton requestBtn = null!, teamInfoBtn = null!, ChatBtn = null!, sendButton = null!;
    Sprite teamIcon = null!;
    Label teamName = null!;
    ClockBar countdownTimer = null!;
    Node greenObject = null!, greyObject = null!, chatEditor = null!;
    TextField chatField = null!;

    protected override Node Build()
    {
        var header = Ui.Picture("card").Sized(1000, HeaderHeight - 20).With(
            Ui.Icon(TeamBadges.Address(1), BadgeSize, out teamIcon).Pinned(Anchor.Left, 110, 0),
            Ui.Label("", TextPresets.Brown(56), out teamName).Pivoted(Anchor.Left).Pinned(Anchor.Left, 210, 0)
                .Where<Label>(label => (label.ReadsTags, label.MaxSize, label.FitsWidth, label.Alignment) = (false, new Vector2(400, 90), true, Anchor.Left)),
            Kit.IconButton("icon_info", "Team.Team info", Tone.Blue, out teamInfoBtn, 340, 120).Pinned(Anchor.Right, -200, 0).Named("TeamInfo"));

        var list = new Node("Messages", Ui.View(out ScrollArea area)).Stretched(new Insets(0, HeaderHeight, 0, BottomHeight))
            .Clipping().Having(teamMainMessagesManager = new TeamMainMessagesManager());
        teamMainMessagesManager.scrollArea = area;
        (area.ContentPaddingTop, area.ContentPaddingBottom) = (10, 20);

        var request = Kit.Button(Tone.Green, out requestBtn, Ui.Group(
            Ui.Row(10, Ui.Icon("Life", LifeIconSize), Kit.Heading("Team.Ask for lives", 46, Tone.Green.Preset, 330)).As(out greenObject),
            Kit.Countdown(out countdownTimer, 330, 80).As(out greyObject)).Stretched(), 520, 140).Named("RequestLives");
        var bottom = Kit.Row(request, Kit.IconButton("icon_chat", "Team.Chat", Tone.Blue, out ChatBtn, 380, 140).Named("Chat"))
            .Pinned(Anchor.Bottom, 0, BottomHeight / 2);

        var editor = Ui.Picture("inset").Sized(1040, EditorHeight).With(
            Kit.Row(
                Kit.Field("Team.Enter Text ", out chatField, 720, ChatLength),
                Kit.Button("Team.Send", Tone.Green, out sendButton, 240, 112).Named("Send"))).Pinned(Anchor.Bottom, 0, BottomHeight + EditorHeight / 2)
            .Blocking().Hidden().As(out chatEditor);

        return Kit.Form(list, header.Pinned(Anchor.Top, 0, -HeaderHeight / 2), bottom, editor);
    }
}
