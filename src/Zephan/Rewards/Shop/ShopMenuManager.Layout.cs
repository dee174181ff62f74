/*
 * Builds the shop's fixed parts once: the scrolling column for the bars, the awning with coins and
 * close button, and a hidden place for parked bars. The rest of the class fills the column and
 * switches its layout on and off.
 */
namespace Zephan.Rewards;

public sealed partial class ShopMenuManager
{
    const float HeaderHeight = 210, ListMargin = 50, MapBarHeight = 220, UnderAwning = 112;

    CoinBar coinBarManager = null!;
    DelayButton closeButton = null!, moreButton = null!;
    ScrollView scrollRect = null!;
    Layout layoutGroup = null!;
    /// <summary>
    /// Bars load under shopBarPoolRoot, which is hidden, and so stay unseen until they join
    /// packageBarsRoot.
    /// </summary>
    Node packageBarsRoot = null!, shopBarPoolRoot = null!, moreRow = null!;

    protected override Node Build()
    {
        // The column places this row while the opening slide moves only the button inside it, so
        // the two don't compete for one position.
        moreRow = Ui.Group(Kit.IconButton("icon_arrow_down", "Shop.More offers", Tone.Blue, out moreButton, 600, 130)).Sized(600, 136);
        // The row shares the column with the bars, so it must be brought to the front after they
        // are added to stand last.
        packageBarsRoot = Ui.Column(22, moreRow.Hidden()).Named("Bars").Padded(new Insets(0, UnderAwning, 0, ListMargin));
        layoutGroup = packageBarsRoot.Require<Layout>();

        var form = Kit.Form(
            Ui.Picture("shop_wall").Stretched().Blocking(),
            Ui.Scroll(packageBarsRoot, out scrollRect).Stretched(new Insets(0, HeaderHeight, 0, 0)),
            Ui.Picture("shop_awning").Pivoted(Anchor.Top).Pinned(Anchor.Top).With(
                Kit.Heading("Shop.Shop", 84, MaterialPresetName.Shop_Brown).Sized(270, 110).Pinned(Anchor.Top, 0, -92),
                Ui.View(out coinBarManager).Pinned(Anchor.TopLeft, 200, -88),
                Kit.CloseButton(out closeButton).Pinned(Anchor.TopRight, -96, -88)),
            new Node("Parked").Hidden().As(out shopBarPoolRoot));
        coinBarManager.LeadsToShop = false;
        moreButton.OnInit(OnMoreButtonClick);
        closeButton.OnInit(OnClose);
        return form;
    }
}
