namespace Zephan.Services;

/// <summary>Hears from the store.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(Outcome reason, string? message);

    /// <summary>A product is paid for. The purchase is complete when this returns.</summary>
    void ProcessPurchase(StoreProduct product, string transactionId);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);
}
