namespace Zephan.Services;

/// <summary>A product as the store lists it.</summary>
/// <param name="Currency">The ISO code.</param>
public sealed record StoreProduct(string Id, ProductKind Kind, decimal Price, string Currency)
{
    public string PriceText => FormattableString.Invariant($"{Price} {Currency}");
}
