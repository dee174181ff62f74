/*
 * Shows the first item of its package beside the buy button; price and purchase come from ShopBar.
 */
namespace Zephan.Rewards;

/// <summary>A narrow bar that sells one thing: coins, or the end of popup adverts.</summary>
public sealed class ShopCoinBar : ShopBar
{
    DisplayCoinArea coinArea = null!;

    public override void OnInit(ShopPackageData shopPackageData)
    {
        base.OnInit(shopPackageData);
        // A package without items leaves the slot as it was.
        if (itemDatas is [var item, ..])
            coinArea.SetItemNum(item.type, item.num);
    }

    public override void OnReset()
    {
        // SetItemNum ignores a slot that is already initialised, so without this a reused bar
        // would keep its old item.
        coinArea.OnReset();
        base.OnReset();
    }

    public override void OnRelease() => coinArea.OnRelease();

    protected override Node BuildCard() => Ui.Picture("card").Sized(Width, 220).With(
        Kit.Glow(300, Palette.Gold).At(-345, 6),
        Ui.View(out coinArea).At(-170, 0),
        BuyButton().At(315, 0));
}
