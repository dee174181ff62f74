namespace Zephan.Teams;

partial class TeamChatMessagePanelManager
{
    /// <summary>How wide a line wraps, and what the bubble adds around it, above it for the name and below for the age.</summary>
    public const float TextWidth = 760, SidePadding = 44, NameRoom = 70, AgeRoom = 60, ChatFontSize = 40, RowWidth = 1040;

    const float OwnSide = 30, OtherSide = 30, BannedRoom = 50, BannedNoticeWidth = 600;

    static readonly Color OwnAgeColor = Color.Hex(0x4d736f), OtherAgeColor = Color.Hex(0x3b50a1);

    public static readonly TextStyle ChatStyle = TextPresets.Brown(ChatFontSize);

    Label MsgText = null!, SendTimeText = null!, BannedNotice = null!;
    NamePanelManager SenderNamePanelManager = null!;
    Sprite BGImage = null!;
    TeamChatButtonPromptBox PromptBox = null!;
    Node bubble = null!, BannedImage = null!, BottomObject = null!, SendTimeObject = null!;

    /// <summary>The row's height for a line: the measured words and the room around them.</summary>
    public static float HeightOf(string text, bool isProfane)
    {
        var measure = new Label { Style = ChatStyle, ReadsTags = false, Wraps = true };
        var (shown, _) = GameManager.Emoji.ReplaceEmoji(text);
        return measure.Measure(shown, TextWidth).Y + NameRoom + AgeRoom + 60 + (isProfane ? BannedRoom : 0);
    }

    void Fit(Vector2 words)
    {
        // A withheld line's bubble is wide enough for its notice too.
        var notice = BottomObject.Active ? 44 + 10 + BannedNotice.Measure(null, BannedNoticeWidth).X : 0;
        var width = Math.Max(Math.Max(words.X, 300), notice) + 2 * SidePadding;
        bubble.Size = new Vector2(width, words.Y + NameRoom + AgeRoom + (BottomObject.Active ? BannedRoom : 0));
        MsgText.Node.Size = new Vector2(TextWidth, words.Y);
    }

    protected override Node Build()
    {
        var prompt = Ui.View(out PromptBox).Hidden().OutsideLayout();
        MarkAll(prompt);
        // A touch on the bubble beside its buttons is on the bubble, which stays open.
        PromptBox.Box.CatchesPointer = true;
        var row = new Node("ChatRow").Sized(RowWidth, 200).With(
            Ui.Picture(null, out BGImage).Named("Bubble").As(out bubble).With(
                Kit.PlayerName(out SenderNamePanelManager, 500, 36).Pivoted(Anchor.TopLeft).Pinned(Anchor.TopLeft, SidePadding, -14).Sized(500, 50),
                Ui.Label("", ChatStyle, out MsgText).Pivoted(Anchor.TopLeft).Pinned(Anchor.TopLeft, SidePadding, -NameRoom)
                    .Where<Label>(label => (label.ReadsTags, label.Wraps, label.Alignment) = (false, true, Anchor.TopLeft)),
                new Node("Age", Ui.Label("", TextPresets.Brown(30), out SendTimeText).Stretched()
                        .Where<Label>(label => (label.ReadsTags, label.Alignment) = (false, Anchor.Right)))
                    .Sized(300, 44).Pivoted(Anchor.BottomRight).Pinned(Anchor.BottomRight, -SidePadding, 12).As(out SendTimeObject),
                new Node("Banned",
                    Ui.Row(10, Ui.Icon("icon_banned", 44).As(out BannedImage),
                        Kit.Text("Team.Only you can see this message.", 30, BannedNoticeWidth).Colored(Color.Hex(0xAE1D1D))
                        .Where<Label>(label => BannedNotice = label)))
                    .Pinned(Anchor.Bottom, 0, 34).As(out BottomObject)),
            prompt);
        // The bubble catches the pointer, so that a press held on it is known to be on this line.
        bubble.CatchesPointer = true;
        return row;
    }

    static void MarkAll(Node node)
    {
        node.Attach(new CheckRaycastClicked());
        foreach (var child in node.Children)
            MarkAll(child);
    }
}
