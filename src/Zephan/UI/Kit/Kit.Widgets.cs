namespace Zephan.UI;

public static partial class Kit
{
    /// <summary>A progress bar labelled "3 / 10", in any tone but grey; green unless told.</summary>
    public static Node Bar(out SimpleSlider bar, float width = 600, float height = 64, Tone? tone = null)
    {
        var rim = height / 8;
        var fill = Ui.Picture($"bar_fill_{(tone ?? Tone.Green).Name}").Stretched();
        var node = Ui.Picture("bar_track").Named("Bar").Sized(width, height).With(
            new Node("Groove", fill).Stretched(rim),
            Number("", out var text, MathF.Max(height * 0.58f, 30), MaterialPresetName.Bar_Black));
        var slider = node.Attach(new Slider { Bar = fill });
        node.CatchesPointer = false;
        return node.Having(bar = new SimpleSlider(slider, text) { MinValue = (height - 2 * rim) / (width - 2 * rim) });
    }

    /// <summary>A clock and the time left on a cream pill.</summary>
    public static Node Countdown(out ClockBar clock, float width = 290, float height = 72)
    {
        var margins = new Insets(height * 0.95f, 6, height * 0.25f, 10);
        var hand = Ui.Icon("icon_clock_hand", height * 1.2f);
        var node = Ui.Picture("pill").Named("Countdown").Sized(width, height).With(
            Plain("", out var time, height * 0.55f).Stretched(margins),
            Text("Common.Finished", height * 0.5f).Stretched(margins).Hidden().As(out var finished),
            Ui.Icon("icon_clock_face", height * 1.2f).Pinned(Anchor.Left, height * 0.35f, 2).With(hand));
        return node.Having(clock = new ClockBar(node.Attach(new CountdownTimer { TimeText = time }), hand, finished));
    }

    /// <summary>A number on a cream pill, with a picture over its left end.</summary>
    public static Node Counter(string icon, out Label label, float width = 270, float height = 76) =>
        Ui.Picture("pill").Named("Counter").Sized(width, height).With(
            Plain("", out label, height * 0.56f).Stretched(new Insets(height * 0.9f, 6, height * 0.3f, 10)),
            Ui.Icon(icon, height * 1.3f).Pinned(Anchor.Left, height * 0.25f, 2));

    /// <summary>A red badge, pinned to its parent's upper right corner.</summary>
    public static Node Badge(out Label label, string text = "", float size = 68) =>
        Ui.Picture("badge").Named("Badge").Sized(size, size).OutsideLayout().Pinned(Anchor.TopRight, -size * 0.3f, -size * 0.3f)
            .With(Number(text, out label, size * 0.58f, MaterialPresetName.Btn_Red)
                .Stretched(new Insets(size * 0.13f, 0, size * 0.13f, 3)));

    /// <summary>A gold-rimmed disc with a picture, its child "Icon", in it.</summary>
    public static Node Medallion(string? icon, Tone tone, float size = 170) =>
        Ui.Icon($"round_{tone.Name}", size).With(Ui.Icon(icon, size * 0.68f).Named("Icon").At(0, size * 0.01f));

    /// <summary>An item's icon with its amount over its foot.</summary>
    public static Node Item(TotalItemType type, int num, float size = 160)
    {
        var node = Item(out var view, size);
        view.Show(type, num);
        return node;
    }

    public static Node Item(out ItemView view, float size = 160) => new Node(
            "Item",
            Ui.Icon(null, size * 0.92f, out var icon).At(0, size * 0.06f),
            Ui.Icon("icon_infinite", size * 0.46f).At(-size * 0.26f, size * 0.36f).Hidden().As(out var infinite),
            Number("", out var amount, MathF.Max(size * 0.28f, 30)).Sized(size, size * 0.4f).At(0, -size * 0.37f))
        .Sized(size, size).Having(view = new ItemView(icon, infinite, amount));

    /// <summary>A ring of dots that turns while something is awaited.</summary>
    public static Node Spinner(float size = 128) => Ui.Icon("icon_spinner", size).Having(new Spin(-300));
}
