/*
 * Dresses the shared bundle card for the product of its row, taking title, chest and badge from
 * one table. A parked bar may return for another product, so OnInit sets all of them each time.
 */
namespace Zephan.Rewards;

/// <summary>One of the treasures.</summary>
public sealed class ShopPackageBar() : ShopBundleBar("shop_card_treasure", SmallChest, MaterialPresetName.Title_Red)
{
    const string SmallChest = "ShopChestReward", LargeChest = "ShopChestReward2";

    /// <summary>
    /// A null badge hides the tip: the queen's treasure shows one, the king's does not.
    /// </summary>
    static readonly Dictionary<ProductNameType, (string Title, string Chest, string? Badge)> Looks = new()
    {
        [ProductNameType.SpecialOffer] = ("Shop.Special Offer", SmallChest, null),
        [ProductNameType.PrinceTreasure] = ("Shop.Princess's Treasure", SmallChest, null),
        [ProductNameType.QueenTreasure] = ("Shop.Queen's Treasure", SmallChest, "Shop.MostPopular"),
        [ProductNameType.KingTreasure] = ("Shop.King's Treasure", LargeChest, null),
        [ProductNameType.ZephanTreasure] = ("Shop.Zephan Treasure", LargeChest, null),
        [ProductNameType.SuperiorTreasure] = ("Shop.Superior Treasure", LargeChest, "Shop.BestValue"),
    };

    public override void OnInit(ShopPackageData shopPackageData)
    {
        base.OnInit(shopPackageData);
        // Product is set by the base call above. A product without an entry gets an empty title,
        // the small chest and no badge.
        var (title, chest, badge) = Looks.GetValueOrDefault(Product, ("", SmallChest, null));
        titleText.SetTerm(title);
        chestImage.Show(chest);
        tipText.SetTerm(badge);
        tip.Active = badge is not null;
    }
}
