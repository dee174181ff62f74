/*
 * Lays out the bar's three buttons; decorate and done share the middle, because ShowButtons swaps
 * one for the other.
 */
namespace Zephan.Map;

public sealed partial class DecorationViewBottom
{
    protected override Node Build() => Ui.Group(
            Kit.RoundButton("icon_back", Tone.Red, out quitBtn).Named("Quit").At(-400, 0),
            Kit.IconButton("icon_brush", "Decoration.Decorate", Tone.Green, out decorateBtn, 500),
            Kit.Button("Decoration.Done", Tone.Amber, out quitDecorationBtn))
        .Sized(Screen.DesignSize.X, 280).Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom);
}
