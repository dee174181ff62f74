using Preset = Zephan.UI.MaterialPresetName;

namespace Zephan.UI;

// A text wraps at its width and takes the room that it needs. Given a size, it shrinks to fit instead.
public static partial class Kit
{
    /// <summary>A term in brown, for cream.</summary>
    public static Node Text(string term, float size = 44, float width = TextWidth) => Text(term, out _, size, width);

    public static Node Text(string term, out TextLocalize text, float size = 44, float width = TextWidth) =>
        Hugging("", TextPresets.Brown(size), width, wraps: true, out _).Having(text = new TextLocalize(term));

    /// <summary>A term in outlined white, for colour.</summary>
    public static Node Heading(string term, float size = 56, Preset preset = Preset.Title_Blue, float width = PageWidth) =>
        Heading(term, out _, size, preset, width);

    public static Node Heading(
        string term, out TextLocalize text, float size = 56, Preset preset = Preset.Title_Blue, float width = PageWidth) =>
        Hugging("", TextPresets.White(size, preset), width, wraps: true, out _).Having(text = new TextLocalize(term, preset));

    /// <summary>One untranslated line in outlined white, for colour.</summary>
    public static Node Number(string text, out Label label, float size = 48, Preset preset = Preset.Top_Caption) =>
        Hugging(text, TextPresets.White(size, preset), 0, wraps: false, out label);

    /// <summary>One untranslated line in brown, for cream.</summary>
    public static Node Plain(string text, out Label label, float size = 44) =>
        Hugging(text, TextPresets.Brown(size), 0, wraps: false, out label);

    /// <summary>Moves a text to one side of its box: an <see cref="Anchor"/>.</summary>
    public static Node Aligned(this Node text, Vector2 alignment) => text.Where<Label>(label => label.Alignment = alignment);

    public static Node Colored(this Node text, Color color) => text.Where<Label>(label => label.Color = color);

    public static Node PlayerName(out NamePanelManager panel, float width = 400, float size = 44)
    {
        var golden = TextPresets.White(size, Preset.Shop_Brown) with { Color = Palette.Cream, FootColor = Palette.Gold };
        return new Node(
                "Name",
                Ui.Label("", TextPresets.Brown(size), out var normal).Stretched().Aligned(Anchor.Left),
                Ui.Label("", golden, out var vip).Stretched().Aligned(Anchor.Left).Hidden())
            .Sized(width, size * 1.4f).Having(panel = new NamePanelManager(normal, vip));
    }

    /// <summary>A line to type in, with a hint while it is empty.</summary>
    public static Node Field(string hintTerm, out TextField field, float width = TextWidth, int maxLength = 0)
    {
        var margins = new Insets(34, 14);
        var hint = Text(hintTerm, 42).Colored(Palette.FadedBrown).Stretched(margins).Aligned(Anchor.Left);
        return Ui.Picture("field").Named("Field").Sized(width, 112)
            .With(hint, Ui.Label("", TextPresets.Brown(46), out var label).Stretched(margins).Aligned(Anchor.Left))
            .Having(field = new TextField(label) { Placeholder = hint, MaxLength = maxLength });
    }

    static Node Hugging(string text, TextStyle style, float maxWidth, bool wraps, out Label label)
    {
        var node = Ui.Label(text, style, out label);
        (label.Wraps, label.MaxSize, label.FitsWidth, label.FitsHeight) = (wraps, new Vector2(maxWidth, 0), true, true);
        return node;
    }
}
