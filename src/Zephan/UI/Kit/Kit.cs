namespace Zephan.UI;

/// <summary>The house kit: what every screen is built from. Each piece is a node; see docs/screens.md.</summary>
public static partial class Kit
{
    /// <summary>The widths of a popup, of the cream page in it, and of what lies on that page.</summary>
    public const float PopupWidth = 920, PageWidth = 816, TextWidth = 740;

    const float Spacing = 28;

    /// <summary>The top of a form: it covers the screen, so that children can be pinned to its edges.</summary>
    public static Node Form(params ReadOnlySpan<Node?> children) => new Node("Form", children).Stretched();

    /// <summary>A whole form: a titled frame in the middle of the screen, as high as its column of content needs.</summary>
    public static Node Popup(string title, out DelayButton closeButton, params ReadOnlySpan<Node?> content)
    {
        var popup = Popup(out var frame, title, content);
        closeButton = frame.CloseButton;
        return popup;
    }

    /// <summary>A popup that cannot be closed but by its own buttons.</summary>
    public static Node Popup(string title, params ReadOnlySpan<Node?> content)
    {
        var popup = Popup(title, out var closeButton, content);
        closeButton.Node.Active = false;
        return popup;
    }

    /// <summary>A popup whose title or skin changes.</summary>
    public static Node Popup(out PopupFrame frame, string title, params ReadOnlySpan<Node?> content) =>
        Form(Frame(out frame, title, content));

    /// <summary>The frame alone, for a form that has more on the screen.</summary>
    public static Node Frame(out PopupFrame frame, string title, params ReadOnlySpan<Node?> content)
    {
        var column = Panel(Skin.Normal.Base, new Insets(52, 142, 52, 74), content).Named("Frame").Wide(PopupWidth).Blocking();
        var plate = Ui.Picture(Skin.Normal.Top, out var plateSprite).Sized(620, 180).With(
            Heading(title, out var titleText, 76).Named("Title").Stretched(new Insets(44, 24, 44, 46)));
        column.With(
            plate.OutsideLayout().Pinned(Anchor.Top, 0, -26),
            CloseButton(out var closeButton).OutsideLayout().Pinned(Anchor.TopRight, -44, -40));
        return column.Having(frame = new PopupFrame(column.Require<Sprite>(), plateSprite, titleText, closeButton));
    }

    /// <summary>A cream page with one wrapped text: the usual middle of a popup.</summary>
    public static Node Body(string term) => Body(term, out _);

    public static Node Body(string term, out TextLocalize text) =>
        Page(Text(term, out text, 50)).Where<Layout>(layout => layout.MinSize = new Vector2(0, 260));

    /// <summary>The cream page of a popup: a column.</summary>
    public static Node Page(params ReadOnlySpan<Node?> content) => Panel("page", new Insets(36, 46), content).Wide(PageWidth);

    /// <summary>A raised cream column, such as a row of a list.</summary>
    public static Node Card(params ReadOnlySpan<Node?> content) => Panel("card", new Insets(28, 24, 28, 30), content);

    /// <summary>A sunken column on cream.</summary>
    public static Node Inset(params ReadOnlySpan<Node?> content) => Panel("inset", new Insets(36, 24), content);

    /// <summary>A sunken column on colour.</summary>
    public static Node DarkInset(params ReadOnlySpan<Node?> content) => Panel("inset_dark", new Insets(36, 24), content);

    /// <summary>A column on any nine-sliced picture. It fits its content until it is given a size.</summary>
    public static Node Panel(string picture, Insets padding, params ReadOnlySpan<Node?> content) =>
        Column(content).Named(picture).Padded(padding).Having(new Sprite { Picture = Assets.Picture(picture) });

    /// <summary>A speech bubble whose pointer hangs from its bottom.</summary>
    public static Node Bubble(params ReadOnlySpan<Node?> content) =>
        Panel("bubble", new Insets(40, 32), content)
            .With(Ui.Picture("bubble_pointer_down").OutsideLayout().Pinned(Anchor.Bottom, 0, -6));

    public static Node Row(params ReadOnlySpan<Node?> children) => Ui.Row(Spacing, children);

    public static Node Column(params ReadOnlySpan<Node?> children) => Ui.Column(Spacing, children);

    public static Node Divider(float width = TextWidth) => Ui.Picture("divider").Wide(width);

    /// <summary>A term on "banner1" to "banner3", "ribbon_green" or "ribbon_amber".</summary>
    public static Node Ribbon(string term, string picture = "banner3") => Ribbon(term, out _, picture);

    public static Node Ribbon(string term, out TextLocalize text, string picture = "banner3") => Ui.Picture(picture).With(
        Heading(term, out text, 66, MaterialPresetName.Top_Caption).Stretched(new Insets(110, 24, 110, 54)));
}
