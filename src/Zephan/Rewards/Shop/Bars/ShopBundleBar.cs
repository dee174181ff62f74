/*
 * Builds the common card of the package bars and fills its grid and coins from the row's items.
 * Subclasses choose the pictures and outline through the constructor, and may change the title,
 * chest and tip in OnInit; one that doesn't keeps the texts set here.
 */
namespace Zephan.Rewards;

/// <summary>A tall bar: a picture over its coins, a grid of items, and a foot with its name and price.</summary>
public abstract class ShopBundleBar(string card, string picture, MaterialPresetName outline) : ShopBar
{
    protected TextLocalize titleText = null!, tipText = null!;
    protected Sprite chestImage = null!;
    protected Node tip = null!;

    PackageDisplayArea displayArea = null!;

    public override void OnInit(ShopPackageData shopPackageData)
    {
        // Has to come first, because it fills itemDatas, which the display area reads next.
        base.OnInit(shopPackageData);
        displayArea.OnInit(itemDatas);
    }

    public override void OnReset()
    {
        displayArea.OnReset();
        base.OnReset();
    }

    protected override Node BuildCard()
    {
        // Created ahead of the card, since its CoinItem is placed under the picture while the grid
        // itself goes into the inset.
        displayArea = Create(new PackageDisplayArea(columns: 4, itemSize: 124, coinSize: 74));
        return Ui.Picture(card).With(
            Ui.Picture(picture, out chestImage).At(-295, 108).Scaled(0.9f).With(Kit.Sparkles(300, 220)),
            displayArea.CoinItem.At(-295, -38),
            Ui.Picture("inset").Sized(560, 286).At(196, 72).With(displayArea),
            Kit.Heading("Shop.Special Offer", out titleText, 58, outline).Sized(570, 110).Aligned(Anchor.Left).At(-175, -157),
            BuyButton().At(315, -160),
            Ui.Picture("tag_burst").Sized(164, 164).At(-434, 178).Turned(14).As(out tip).With(
                Kit.Heading("Shop.Only once", out tipText, 30, MaterialPresetName.Btn_Red).Sized(124, 92)));
    }
}
