/*
 * Builds the page in layers: background, list, header, heading. The list's content is padded by
 * 210 above and 230 below, so that its end cards can scroll clear of the header and the bottom
 * bar.
 */
namespace Zephan.Map;

public sealed partial class DecorationViewPanel
{
    const float HeaderHeight = 190, BottomBarRoom = 230;

    protected override Node Build()
    {
        var list = Ui.View(out scrollArea);
        (scrollArea.ContentPaddingTop, scrollArea.ContentPaddingBottom) = (HeaderHeight + 20, BottomBarRoom);
        return Kit.Form(
            Ui.Block(Color.Hex(0x1f4bb8)),
            list,
            Ui.Picture(Skin.Normal.Base).Across(edge: 1, HeaderHeight + 90, sideMargin: -70).At(0, 90).Blocking(),
            Kit.Heading("Decoration.Areas", 80).Pinned(Anchor.Top, 0, -80)).Wide(Screen.DesignSize.X).Clipping();
    }
}
