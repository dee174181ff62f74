namespace Zephan.Rewards;

/// <summary>Looks into the table of what the products contain.</summary>
public static class Packages
{
    public static DTShopPackageData Table => GameManager.DataTable.Get<DTShopPackageData>();

    /// <summary>Nothing for a product whose goods the buying feature hands out itself.</summary>
    public static List<ItemData> ItemsOf(ProductNameType product) => Table.GetShopPackageData(product)?.GetItemDatas() ?? [];
}
