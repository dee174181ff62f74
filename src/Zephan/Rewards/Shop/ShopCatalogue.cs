/*
 * Registers the shop's forms, bars and notices for creation by address. The bars go by class name,
 * which ShopBar.BarName returns and the shop loads them by.
 */
namespace Zephan.Rewards;

/// <summary>The shop, its bars, the notices of a purchase, and the shop for lives.</summary>
sealed class ShopCatalogue : Catalogue
{
    public ShopCatalogue()
    {
        Add<ShopMenuManager>(ShopMenuManager.FormName);
        Add<ShopAdsCoinBar>();
        Add<ShopCoinBar>();
        Add<ShopPackageBar>();
        Add<ShopSpecialOfferBar>();

        Add("ShopCancelMenu", () => new PurchaseNotice("Shop.Cancelled", "Shop.Nothing was bought", "shop_basket"));
        Add("ShopInaccessiableMenu", () => new PurchaseNotice("Shop.No connection", "Shop.The store cannot be reached", "shop_offline"));

        // One class serves two addresses, so a change to it affects both forms.
        Add<LifeShopMenuManager>("FreeLifeShop");
        Add<LifeShopMenuManager>("LifeShopMenu");
        Add<FreeLifeShowPanel>();
        Add<FreeLifeJoinTeamPanel>();
    }
}
