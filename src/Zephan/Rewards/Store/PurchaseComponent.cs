namespace Zephan.Rewards;

// PLACEHOLDER
public sealed class PurchaseComponent : AppFrameworkComponent
{
    public bool IsPurchasing => false;
    public void Init() { }
    public void BuyProduct(ProductNameType productType, Action? onSuccess, Action? onFail = null) { }
    public string GetPrice(ProductNameType productType) => "";
}
