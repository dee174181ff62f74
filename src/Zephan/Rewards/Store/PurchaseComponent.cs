namespace Zephan.Rewards;

// PLACEHOLDER
public sealed class PurchaseComponent : AppFrameworkComponent
{
    public bool IsPurchasing => false;
    public void Init() { }
    public string GetPrice(ProductNameType productType) => "";
}
