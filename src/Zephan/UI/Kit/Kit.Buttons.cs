namespace Zephan.UI;

public static partial class Kit
{
    const float ButtonWidth = 390, ButtonHeight = 156, FaceGap = 12;

    // Shares of a button's height.
    const float CaptionShare = 0.41f, IconShare = 0.56f, FaceTop = 0.09f, FaceBottom = 0.21f, FaceSide = 0.2f;

    /// <summary>A button with a term on it, named after the term without its category. Two fit side by side in a popup.</summary>
    public static Node Button(
        string term, Tone tone, out DelayButton button, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(tone, out button, Heading(term, height * CaptionShare, tone.Preset).Stretched(), width, height)
            .Named(NameOf(term));

    /// <summary>A button with a picture before its term.</summary>
    public static Node IconButton(
        string icon, string term, Tone tone, out DelayButton button, float width = 480, float height = ButtonHeight)
    {
        var face = Ui.Row(
            FaceGap, Ui.Icon(icon, height * IconShare), Caption(term, tone, width - height * IconShare - FaceGap, height));
        return Button(tone, out button, face, width, height).Named(NameOf(term));
    }

    /// <summary>A button that plays an advert.</summary>
    public static Node AdButton(string term, out DelayButton button, float width = 480, float height = ButtonHeight) =>
        IconButton("icon_video", term, Tone.Amber, out button, width, height);

    /// <summary>A green button with a term (or none), a coin (or another picture, or none) and a price.</summary>
    public static Node PriceButton(
        string? term, out DelayButton button, out Label price,
        float width = 640, float height = ButtonHeight, string? icon = "Coin")
    {
        var (tone, iconRoom) = (Tone.Green, icon is null ? 0 : height * IconShare);
        var priceWidth = term is null ? width - iconRoom - 2 * height * FaceSide : height;
        var face = Ui.Row(
            FaceGap,
            term is null ? null : Caption(term, tone, width - priceWidth - iconRoom - FaceGap, height),
            icon is null ? null : Ui.Icon(icon, iconRoom - FaceGap),
            Number("", out price, height * CaptionShare, tone.Preset).Named("Price"));
        price.MaxSize = new Vector2(priceWidth, 0);
        return Button(tone, out button, face, width, height).Named(term is null ? "Buy" : NameOf(term));
    }

    /// <summary>A square button with a picture on it.</summary>
    public static Node SquareButton(string icon, Tone tone, out DelayButton button, float size = 132) =>
        Button(tone, out button, Ui.Icon(icon, size * 0.62f), size, size).Named(icon);

    /// <summary>A button with any face.</summary>
    public static Node Button(
        Tone tone, out DelayButton button, Node face, float width = ButtonWidth, float height = ButtonHeight)
    {
        var margins = new Insets(height * FaceSide, height * FaceTop, height * FaceSide, height * FaceBottom);
        return Pressable(
            Ui.Picture($"button_{tone.Name}").Sized(width, height).With(new Node("Face", face).Stretched(margins)), out button);
    }

    /// <summary>A gold-rimmed medallion with a picture in it.</summary>
    public static Node RoundButton(string? icon, Tone tone, out DelayButton button, float size = 170) =>
        Pressable(Medallion(icon, tone, size), out button).Named(icon ?? "Button");

    /// <summary>A bare picture that is a button: "icon_info", "icon_plus", a chest.</summary>
    public static Node PictureButton(string picture, out DelayButton button, float size = 100) =>
        Pressable(Ui.Icon(picture, size), out button).Named(picture);

    public static Node CloseButton(out DelayButton button) => PictureButton("icon_close", out button, 124).Named("Close");

    /// <summary>Makes a button of any node that has a size. Add to the button's <c>Body</c> what should shrink with it.</summary>
    public static Node Pressable(Node body, out DelayButton button)
    {
        if (body.Width == 0 || body.Height == 0)
            Layout.ArrangeStale();
        var size = body.Size;
        return new Node("Button", body.Stretched()).Sized(size.X, size.Y).Having(button = new DelayButton { Body = body });
    }

    public static Node Switch(out SwitchButton button)
    {
        var (on, off, knob) = (Ui.Picture("switch_on"), Ui.Picture("switch_off"), Ui.Picture("switch_knob"));
        return new Node("Switch", on, off, knob).Sized(204, 104).Having(button = new SwitchButton(on, off, knob));
    }

    /// <summary>A row of tabs, with the first one chosen.</summary>
    public static Node Tabs(out TabBar bar, float width, params string[] terms)
    {
        var (tabs, tabWidth) = (new DelayButton[terms.Length], (width + FaceGap) / terms.Length - FaceGap);
        var row = Ui.Row(FaceGap).Named("Tabs");
        foreach (var (i, term) in terms.Index())
        {
            var tab = Ui.Picture("tab_off").Sized(tabWidth, 110).With(Heading(term, 46).Stretched(new Insets(20, 12)));
            row.Add(Pressable(tab, out tabs[i]).Named(NameOf(term)));
        }

        return row.Having(bar = new TabBar(tabs));
    }

    static Node Caption(string term, Tone tone, float width, float height) => Heading(term, height * CaptionShare, tone.Preset)
        .Where<Label>(label => label.MaxSize = new Vector2(width - 2 * height * FaceSide, height * (1 - FaceTop - FaceBottom)));

    static string NameOf(string term) => term.Length == 0 ? "Button" : term[(term.IndexOf('.') + 1)..];
}
