/*
 * Translates between a product's enum name, number and store id by scanning the list; the first
 * matching row wins, and no match gives null.
 */
namespace Zephan.PlayerData;

/// <summary>The store's id of each product.</summary>
public sealed class DTProductID
{
    public List<ProductIDData> productIDs { get; init; } = [];

    public string? GetProductID(ProductNameType type) => productIDs.Find(row => row.ProductName == type.ToString())?.ProductID;

    public string? GetProductID(int id) => productIDs.Find(row => row.ID == id)?.ProductID;

    public string? GetProductName(string productId) => productIDs.Find(row => row.ProductID == productId)?.ProductName;
}
