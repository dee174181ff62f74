/*
 * Lays out a hidden form of a dimming block, a popup and an entry node that holds only a bouncing
 * arrow until CopyEntryButton puts a button into it.
 */
namespace Zephan.Map;

public sealed partial class DecorationIntro
{
    const float ArrowLift = 110;

    protected override Node Build() => Kit.Form(
        mask = Ui.Block(Color.Hex(0x171036, 0.85f)).Blocking(),
        menuRoot = Kit.Popup("Decoration.Decorate", out closeButton, Kit.Page(
            Kit.Row(Ui.Icon("Star", 150), Ui.Icon("icon_arrow", 100), DecorationArt.Emblem(260)),
            Kit.Text("Decoration.Intro", 48))).WithFox().At(0, 140),
        new Node("Entry", Ui.View<BouncingArrow>(out _).At(0, ArrowLift)).Having(out entryCopy)).Hidden();
}
