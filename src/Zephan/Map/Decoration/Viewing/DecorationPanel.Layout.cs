/*
 * Lays out the card and fills the fields that InitializePanel switches. The check mark and the
 * lock stand beside the card node, not in it, so they are not below the node that turns grey.
 */
namespace Zephan.Map;

public sealed partial class DecorationPanel
{
    /// <summary>That of the area's thumbnail.</summary>
    public const float ThumbnailHeight = 594;

    /// <summary>
    /// Counted from the card's middle, itself at -24: the bar lies at -274 for the whole group, the
    /// check mark at -264.
    /// </summary>
    const float FootY = -250;

    protected override Node Build() => Ui.Group(
        card = Ui.Picture("card").Sized(960, 650).At(0, -24).With(
            Ui.View(out backgroundImage).Sized(912, ThumbnailHeight).At(0, 4),
            Ui.Picture("banner1", out top).Sized(760, 140).Pinned(Anchor.Top, 0, -14).With(
                Kit.Heading("", out titleText, 58).Stretched(new Insets(100, 16, 100, 42))),
            Ui.Picture("pill_dark").Sized(210, 70).Pinned(Anchor.TopLeft, 146, -130).With(
                Kit.Heading("Decoration.Area", out areaText, 38).Stretched(new Insets(20, 8))),
            Kit.Bar(out progressBar, 520, 72).At(0, FootY),
            Kit.Button("Decoration.View", Tone.Green, out button, 280, 124).At(290, FootY + 10)),
        completeIcon = Ui.Icon("icon_check", 124).At(-380, FootY - 14),
        lockImage = Ui.Icon("icon_lock", 210).At(0, -30));
}
