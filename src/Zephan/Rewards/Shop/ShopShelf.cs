/*
 * Picks rows from the package table by player state: adverts left, special offer bought, popup
 * adverts removed, anything bought before. Folded gives the short list and Unfolded the long one;
 * ShopMenuManager makes one bar for each row, in the order returned. Both put the advert row first
 * while adverts are left.
 */
using static Zephan.Rewards.ProductNameType;

namespace Zephan.Rewards;

/// <summary>Which packages the shop shows to this player, and in what order.</summary>
static class ShopShelf
{
    /// <summary>
    /// The ranges follow each other: treasures run from 30001 to 30006, coin packs from 30007 to
    /// 30012.
    /// </summary>
    const int FirstTreasure = 30001, LastTreasure = 30006, LastCoinPack = 30012, RemoveAdsPackage = 30016;

    /// <summary>
    /// Not from the package table. Its BarName alone matters, since ShopAdsCoinBar reads nothing
    /// from its row.
    /// </summary>
    static readonly ShopPackageData AdCoinsRow = new(0, default, BarName: nameof(ShopAdsCoinBar));

    static List<ShopPackageData> Rows => Packages.Table.shopPackagesData;

    static IEnumerable<ShopPackageData> Adverts => AdCoins.AreLeft ? [AdCoinsRow] : [];

    static bool HasSpecialOffer => GameManager.PlayerData.GetBool(Constant.PlayerData.PurchasedSpecialOffer);

    static bool SeesAdverts => !GameManager.Ads.IsRemovePopupAds;

    /// <summary>As many bars as fill the screen: three, or four on a tall one.</summary>
    public static List<ShopPackageData> Folded()
    {
        // Compares proportions without dividing: for a design of 1000 by 2000, a screen of 1000 by
        // 2100 is tall, as 2,100,000 > 2,000,000. Equal proportions are not.
        var isTall = Screen.Height * Screen.DesignSize.X > Screen.Width * Screen.DesignSize.Y;
        var headline = HasSpecialOffer ? QueenTreasure : SpecialOffer;
        ProductNameType[] fillers = SeesAdverts ? [Remove_ads, Small_Coins] : [Small_Coins, Middle_Coins];
        // With one row per type, the advert row and two treasures make three; without adverts, one
        // filler takes the free place. A tall screen adds one more. Fillers keep the order of
        // their array, not of the table.
        return
        [
            .. Adverts,
            .. Rows.Where(row => row.Type == headline || row.Type == PrinceTreasure),
            .. fillers.Take((isTall ? 1 : 0) + (AdCoins.AreLeft ? 0 : 1)).SelectMany(type => Rows.Where(row => row.Type == type)),
        ];
    }

    /// <summary>Everything: cheapest first for a player who has never bought, dearest first for one who has.</summary>
    public static List<ShopPackageData> Unfolded()
    {
        var coinPacks = Rows.Where(row => row.ID is > LastTreasure and <= LastCoinPack);
        // A single filter over the rows keeps treasures, offer and advert removal in table order.
        if (!GameManager.PlayerData.GetBool(Constant.PlayerData.IsPurchased))
            return [.. Adverts, .. Rows.Where(row => IsTreasure(row) || IsOpenOffer(row) || IsOpenRemoveAds(row)), .. coinPacks];

        // Reverse turns the table's order round, so the price order here depends on how the table
        // is sorted.
        return
        [
            .. Adverts,
            .. Rows.Where(IsOpenOffer).Take(1),
            .. Rows.Where(IsTreasure).Reverse(),
            .. Rows.Where(IsOpenRemoveAds).Take(1),
            .. coinPacks.Reverse(),
        ];
    }

    /// <summary>
    /// Leaves out the special offer even if its ID lies in the range, so that it is not listed
    /// twice or after its purchase.
    /// </summary>
    static bool IsTreasure(ShopPackageData row) => row is { ID: >= FirstTreasure and <= LastTreasure, Type: not SpecialOffer };

    static bool IsOpenOffer(ShopPackageData row) => row.Type == SpecialOffer && !HasSpecialOffer;

    static bool IsOpenRemoveAds(ShopPackageData row) => row.ID == RemoveAdsPackage && SeesAdverts;
}
