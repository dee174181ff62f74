namespace Zephan.PlayerData;

/// <summary>One product of the store.</summary>
/// <param name="ProductName">The name of a <see cref="ProductNameType"/>.</param>
/// <param name="ProductType">0 is consumable, 1 is not, 2 is a subscription.</param>
public sealed record ProductIDData(int ID, string ProductName = "", string ProductID = "", int ProductType = 0);
