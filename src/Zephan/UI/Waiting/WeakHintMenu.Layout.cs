namespace Zephan.UI;

partial class WeakHintMenu
{
    Node root = null!;
    Sprite plate = null!;
    Label weakHintText = null!;

    protected override Node Build() => Ui.Group(
            Ui.Picture("toast_plate", out plate).As(out root).Sized(960, 170).Pinned(Anchor.Bottom).Hidden()
                .With(Ui.Label("", new TextStyle { Size = 44 }, out weakHintText).Stretched(new Insets(50, 24))))
        .Stretched();
}
