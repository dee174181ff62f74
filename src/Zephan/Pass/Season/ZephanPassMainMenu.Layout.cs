/*
 * Builds the node tree of the pass menu and fills the fields that the rest of the class works
 * with, handing parts out through out arguments and As. The rows are not made here: OnInit adds
 * them to scrollArea and moves the highlight and its lines from the list's frame into the scrolled
 * content. What depends on progress or purchase is set later, the key labels by UpdateData and the
 * activation buttons by ShowActivation.
 */
namespace Zephan.Pass;

public sealed partial class ZephanPassMainMenu
{
    /// <summary>
    /// Offsets count from the frame's centre: the list, 930 high and placed at -165, runs from 300
    /// down to -630, and the activation button sits 90 above the lower edge, at -830 + 90 = -740.
    /// </summary>
    const float FrameWidth = 1020, FrameHeight = 1660, ListHeight = 930, BarWidth = 500;

    public ScrollArea scrollArea = null!;
    public TextPromptBox textPromptBox = null!;
    public ItemPromptBox itemPromptBox = null!;
    public Node currentSplitLines = null!;

    DelayButton activateButtton = null!, activatedButton = null!, zephanTitleButton = null!, tipButton = null!;
    DelayButton closeButton = null!, sliderButton = null!;
    ClockBar clockBar = null!;
    SimpleSlider processSlider = null!;
    Label processCurrentText = null!, processTargetText = null!, processIndexText = null!;
    Node currentSplitLinesUp = null!, currentSplitLinesDown = null!, currentColumnBg = null!;

    protected override Node Build()
    {
        var title = Ui.Picture(Skin.Normal.Top).Sized(660, 180).With(
            Kit.Heading("ZephanPass.Zephan Pass", 72).Stretched(new Insets(50, 24, 50, 46)));
        var header = Ui.Picture("card_blue").Sized(940, 250).With(
            Ui.Icon("ZephanPassTaskIcon", 150).At(-372, 18),
            Ui.Icon("zp_badge_on", 86).At(-320, -40).With(Kit.Number("", out processIndexText, 40, MaterialPresetName.Pass_Yellow)),
            Kit.Pressable(Kit.Bar(out processSlider, BarWidth, 64, Tone.Amber), out sliderButton).Named("Keys").At(-30, 40),
            Ui.Row(8, Kit.Number("", out processCurrentText, 46), Kit.Number("", out processTargetText, 46)).At(300, 40),
            Kit.Countdown(out clockBar, 320).At(-80, -58),
            Kit.PictureButton("icon_info", out tipButton, 96).Named("Tip").At(390, -58));
        // The two labels beside the bar already give the current keys and the target, so the
        // slider's own text is off.
        processSlider.SliderText.Node.Active = false;

        // The lines lie half a row above and below the middle of the group. PlaceHighlight keeps
        // these heights and resets only X.
        var highlight = Ui.Group(
            Ui.Picture("divider").Wide(ZephanPassColumn.Width).At(0, ZephanPassColumn.Height / 2).As(out currentSplitLinesUp),
            Ui.Picture("divider").Wide(ZephanPassColumn.Width).At(0, -ZephanPassColumn.Height / 2).As(out currentSplitLinesDown));
        currentSplitLines = highlight.Named("Lines").Hidden();
        currentColumnBg = Ui.Picture("card_gold").Sized(ZephanPassColumn.Width + 20, ZephanPassColumn.Height).Named("Highlight")
            .Tinted(Color.White.WithAlpha(0.55f)).Hidden();

        var list = Ui.Picture("inset").Sized(960, ListHeight).Clipping().With(
            Ui.View(out scrollArea).Stretched(new Insets(0, 10)), currentColumnBg, currentSplitLines);
        (scrollArea.ContentPaddingTop, scrollArea.ContentPaddingBottom) = (10, 10);

        // The Activate button and the Activated ribbon share one spot at the bottom;
        // ShowActivation turns on one and turns off the other.
        var frame = Ui.Picture(Skin.Normal.Base).Sized(FrameWidth, FrameHeight).Blocking().With(
            Kit.Pressable(title, out zephanTitleButton).Named("ZephanTitle").Pinned(Anchor.Top, 0, -24),
            Kit.CloseButton(out closeButton).Pinned(Anchor.TopRight, -30, -34),
            header.At(0, 520),
            Ui.Group(
                Kit.Heading("ZephanPass.Free", 46).At(-ZephanPassColumn.Width / 2 + 165, 0),
                Kit.Heading("ZephanPass.Zephan Pass", 46, MaterialPresetName.Pass_Yellow).At(ZephanPassColumn.Width / 2 - 165, 0))
                .At(0, 355),
            list.At(0, -165),
            Kit.Button("ZephanPass.Activate", Tone.Green, out activateButtton, 560).At(0, -FrameHeight / 2 + 90),
            Kit.Pressable(Kit.Ribbon("ZephanPass.Activated", "ribbon_green").Scaled(0.8f), out activatedButton).Named("Activated")
                .At(0, -FrameHeight / 2 + 90));
        return Kit.Form(frame.At(0, -40), Ui.View(out textPromptBox), Ui.View(out itemPromptBox));
    }
}
