/*
 * Answers price lookups from a JSON table read once at construction, and puts each purchase to the
 * player on a sheet listing the product's goods.
 */
using System.Text.Json;

namespace Zephan.Rewards;

/// <summary>The price list and the sheet of the local store.</summary>
public sealed class LocalStoreFront : IStoreFront
{
    readonly Dictionary<string, decimal> prices = JsonSerializer.Deserialize<Dictionary<string, decimal>>(Assets.Find<string>("StorePrices")!)!;

    /// <summary>
    /// Null means the product is not listed, which keeps it apart from a listed price of 0.
    /// </summary>
    public decimal? PriceOf(string productId) => prices.TryGetValue(productId, out var price) ? price : null;

    public void Ask(StoreProduct product, Action<bool> answered)
    {
        var name = GameManager.DataTable.Get<DTProductID>().GetProductName(product.Id);
        var items = Enum.TryParse<ProductNameType>(name, out var type) ? Packages.ItemsOf(type) : [];
        StandIn.Open(new StoreStandIn(product.PriceText, items, answered));
    }
}
