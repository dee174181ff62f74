/*
 * Builds the menu's tree and fills the fields that OnInit and OnShow work with; the form and its
 * continue button start hidden, because OnShow reveals them one after the other.
 */
namespace Zephan.Map;

public sealed partial class DecorationAreaCompleteMenu
{
    protected override Node Build() => Kit.Form(
        backEffect = Ui.Group(Kit.Rays(1700)).At(0, 120),
        Ui.Picture("card_gold").Sized(900, 860).At(0, 150).With(
            Ui.View(out picture).Sized(840, 680).At(0, 58),
            Kit.Text("", out areaTitle, 60).Sized(560, 100).At(120, -345)),
        banner = Kit.Ribbon("Decoration.AreaComplete").At(0, 660),
        Kit.Fox(out fox).At(-320, -280),
        Kit.Confetti().At(0, 100),
        Kit.Button("Common.Continue", Tone.Green, out continueButton, 520, 176).At(0, -620).Hidden()).Hidden();
}
