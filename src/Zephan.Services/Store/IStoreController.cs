namespace Zephan.Services;

/// <summary>A store that is ready to sell.</summary>
public interface IStoreController
{
    StoreProduct? Find(string id);

    /// <summary>The listener hears how it ended: once, in a later frame.</summary>
    void InitiatePurchase(string id);
}
