/*
 * Builds the entry button with four looks stacked in one face, hidden until the logic shows one of
 * them. Look, Line and Bar are shared with DecorationBtnDownloadArea, which makes its own looks
 * from them.
 */
namespace Zephan.Map;

public sealed partial class DecorationBtn
{
    public const float Width = 450, Height = 176;

    const float IconSize = 116, TextWidth = 262;

    /// <summary>
    /// PlaysAtOnce is false, so the burst waits for PlayFullScreenBurst. Its area is 80% of the
    /// design size, far larger than the button.
    /// </summary>
    static readonly Emitter Celebration = new()
    {
        Pictures = ["fx_sparkle", "fx_star", "fx_confetti"],
        Colors = [Color.White, Palette.Gold, Palette.Pink],
        Burst = 150,
        Area = Screen.DesignSize * 0.8f,
        Speed = (80, 420),
        Drag = 1.5f,
        Gravity = 200,
        Spin = (-200, 200),
        Size = (34, 76),
        Life = (0.9f, 1.8f),
        PlaysAtOnce = false,
    };

    /// <summary>One look of the button: a picture, and beside it one or two lines.</summary>
    public static Node Look(string icon, params ReadOnlySpan<Node> lines) =>
        Ui.Group(Ui.Icon(icon, IconSize).At(-140, 0), Ui.Column(0, lines).At(58, 0)).Hidden();

    public static Node Line(string term, out TextLocalize text, float height = 64) =>
        Kit.Heading(term, out text, 54, Tone.Amber.Preset).Sized(TextWidth, height);

    public static Node Bar(out SimpleSlider bar) => Kit.Bar(out bar, TextWidth - 12, 52);

    protected override Node Build()
    {
        var face = Ui.Group(
            nowArea = Look("icon_home", Line("Decoration.Area", out areaNum), Bar(out progressBar)),
            nextArea = Look("icon_arrow", Line("Decoration.NewArea", out _, height: 116)),
            completeArea = Look("icon_check", Line("Decoration.Area", out secondaryAreaNum)),
            Ui.View(out downloadArea));
        var button = Kit.Button(Tone.Amber, out decorationBtn, face, Width, Height).Named("Decorate");
        // Kit.Button has to run first, as it assigns decorationBtn. The badge hangs on the
        // button's body and not in a look, so it is switched separately from them.
        decorationBtn.Body!.Add(redInfo = Kit.Badge(out brushNums, size: 80).Hidden());
        return Ui.Group(button, Ui.Particles(Celebration, out fullScreenBurst)).Sized(Width, Height);
    }
}
