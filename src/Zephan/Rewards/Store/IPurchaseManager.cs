namespace Zephan.Rewards;

/// <summary>The game's side of the store.</summary>
public interface IPurchaseManager
{
    /// <summary>The store is ready to sell.</summary>
    bool IsInitialized { get; }

    bool IsPurchasing { get; }

    /// <summary>The last start could not begin, or took too long. The store may still become ready.</summary>
    bool IsInitOverTime { get; }

    void InitializePurchasing(float overTime);

    void BuyProduct(ProductNameType productType, Action? successAction, Action<PurchaseFailureReason>? failAction);

    /// <summary>Such as "4.99 USD"; empty when the store does not say.</summary>
    string GetPrice(ProductNameType productType);

    /// <summary>Hands out a product that has been paid for.</summary>
    void OnPurchaseSuccess(string productName);
}
