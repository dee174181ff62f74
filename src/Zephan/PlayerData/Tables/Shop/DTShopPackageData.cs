namespace Zephan.PlayerData;

/// <summary>What each product of the store contains.</summary>
public sealed class DTShopPackageData
{
    public List<ShopPackageData> shopPackagesData { get; init; } = [];

    public ShopPackageData? GetShopPackageData(ProductNameType type) => shopPackagesData.Find(row => row.Type == type);
}
