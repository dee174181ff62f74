/*
 * Builds the toast's plate, hidden and pinned to the bottom, with a heading that stays empty until
 * SetHintText.
 */
namespace Zephan.UI;

partial class WeakHintMenu
{
    Node root = null!;
    Sprite plate = null!;
    TextLocalize weakHintText = null!;

    protected override Node Build() => Ui.Group(
            Ui.Picture("toast_plate", out plate).As(out root).Sized(960, 170).Pinned(Anchor.Bottom).Hidden()
                .With(Kit.Heading("", out weakHintText, size: 52).Stretched(new Insets(50, 24))))
        .Stretched();
}
