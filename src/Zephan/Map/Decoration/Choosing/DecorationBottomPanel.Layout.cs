/*
 * Builds a bar of three round buttons along the bottom of the screen, with the count badge and the
 * guide arrow attached to the brush button in the middle.
 */
namespace Zephan.Map;

public sealed partial class DecorationBottomPanel
{
    protected override Node Build() => Ui.Group(
            Kit.RoundButton("icon_back", Tone.Red, out quitBtn).Named("Quit").At(-340, 0),
            Kit.RoundButton("icon_brush", Tone.Green, out brushBtn, 220).Named("Brush").With(
                redInfo = Kit.Badge(out brushNums),
                arrowGuide = Ui.View<BouncingArrow>(out _).Pinned(Anchor.Top)),
            Kit.RoundButton("icon_view", Tone.Blue, out viewBtn).Named("View").At(340, 0))
        .Sized(Screen.DesignSize.X, 320).Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom);
}
