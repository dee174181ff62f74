/*
 * Builds the choose panel's tree: a board at the bottom of the screen with three style cards, a
 * row of actions and a coin bar that starts hidden. The out arguments and inline assignments fill
 * the fields that the panel's logic works with.
 */
namespace Zephan.Map;

public sealed partial class DecorationBottomChoosePanel
{
    const float Width = 1000, Height = 520, StylePitch = 300, PriceSize = 64, LongPriceSize = 56;

    protected override Node Build()
    {
        chooseBtns = [Create<StyleButton>(), Create<StyleButton>(), Create<StyleButton>()];
        // Index 1 is the centre, so the cards stand at -300, 0 and 300.
        var styles = chooseBtns.Select((style, index) => style.Node.Named($"Style{index + 1}").At((index - 1) * StylePitch, 0));
        var confirmLooks = Ui.Group(
            plainConfirm = Kit.Heading("Decoration.Done", 60, Tone.Green.Preset).Sized(320, 90),
            payConfirm = Ui.Row(12, Ui.Icon("Coin", 80), Kit.Number("", out coinPriceText, PriceSize, Tone.Green.Preset)));
        var actions = Kit.Row(
            Kit.SquareButton("icon_back", Tone.Red, out cancelBtn, 140).Named("Cancel"),
            Kit.Button(Tone.Green, out confirmBtn, confirmLooks, 400, 140).Named("Confirm"),
            prompt = Kit.Heading("Decoration.ChooseStyle", 60).Sized(800, 120));

        return Ui.Picture(Skin.Normal.Base).Sized(Width, Height).Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom).Blocking().With(
            Ui.Group([.. styles]).At(0, 76),
            actions.At(0, -144),
            Ui.View(out coinBar).Pinned(Anchor.TopRight, -190, 56).Hidden());
    }
}
