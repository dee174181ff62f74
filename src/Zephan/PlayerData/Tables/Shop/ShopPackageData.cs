namespace Zephan.PlayerData;

/// <summary>The items of one product, and the bar of the shop that shows them.</summary>
public sealed record ShopPackageData(int ID, ProductNameType Type, string Items = "", string Nums = "", string BarName = "")
{
    /// <summary>None when the items and their amounts do not pair up.</summary>
    public List<ItemData>? GetItemDatas()
    {
        if (Items.AsSpan().Count(',') == Nums.AsSpan().Count(','))
            return [.. CommaList.StrictItems(Items).Zip(CommaList.StrictAmounts(Nums), (type, num) => new ItemData(type, num))];
        Log.Error("Load {0} False,Split Wrong", Type);
        return null;
    }
}
