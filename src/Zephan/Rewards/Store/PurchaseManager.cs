/*
 * Keeps the state of the store's start and of one purchase at a time. InitializePurchasing sends
 * the product table to the platform store and begins a countdown that Update runs; the store
 * answers through OnInitialized or OnInitializeFailed. BuyProduct stores the caller's two actions,
 * and ProcessPurchase or OnPurchaseFailed later uses them and clears them. A second BuyProduct
 * before that replaces the stored actions.
 */
using System.Globalization;

namespace Zephan.Rewards;

/// <summary>Starts the store, starts purchases and hears how they end.</summary>
public sealed partial class PurchaseManager : AppFrameworkModule, IPurchaseManager, IStoreListener
{
    /// <summary>
    /// A price must be above this to be shown: 0.01 gives an empty text, 0.02 gives the store's own
    /// price text.
    /// </summary>
    const decimal LeastPrice = 0.01m;

    IStoreController? storeController;
    DTProductID? productIDData;
    Action? purchaseSuccessAction;
    Action<PurchaseFailureReason>? purchaseFailAction;
    /// <summary>
    /// Only chooses the wording of the warning in StoreFor: whether the store has answered at all,
    /// or answered without giving a controller.
    /// </summary>
    bool hasAnswered;

    // While a start is being watched.
    float? secondsLeft;

    public bool IsInitialized => storeController is not null;

    public bool IsPurchasing { get; private set; }

    public bool IsInitOverTime { get; private set; }

    public void InitializePurchasing(float overTime)
    {
        if (!PurchaseComponent.CheckInternetReachable())
        {
            Log.Warning("Network not reachable");
            // Set at once when offline, so CheckInitComplete is true without waiting for a
            // countdown that never began.
            IsInitOverTime = true;
            return;
        }

        (secondsLeft, IsInitOverTime) = (overTime, false);
        productIDData = GameManager.DataTable.HasDataTable<DTProductID>() ? GameManager.DataTable.Get<DTProductID>() : null;
        // The countdown is already running here, so without a table the start still ends, as over
        // time.
        if (productIDData is null)
            Log.Error("productIDData is null");
        else
            Platform.Store.Initialize([.. productIDData.productIDs.Select(row => (row.ProductID, (ProductKind)row.ProductType))], this);
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Time is taken off only while the store is not ready. With 1 second and frames of 0.25,
        // the fourth frame brings it to 0 and ends the watch; a ready store ends it on the next
        // frame, whatever time is left.
        if (secondsLeft is null || (!IsInitialized && (secondsLeft -= elapseSeconds) > 0))
            return;

        (secondsLeft, IsInitOverTime) = (null, !IsInitialized);
        if (IsInitOverTime)
            Log.Info("In-App Purchasing initialize over time");
    }

    public override void Shutdown() { }

    public void BuyProduct(ProductNameType productType, Action? successAction, Action<PurchaseFailureReason>? failAction)
    {
        // Neither action is called on this path, so callers check IsInitialized first, as
        // PurchaseComponent does.
        if (StoreFor("buy product") is not { } store)
            return;

        (purchaseSuccessAction, purchaseFailAction, IsPurchasing) = (successAction, failAction, true);
        var name = new Parameter("ProductName", $"{productType}");
        Record(Constant.AnalyticsEvent.In_App_Purchase, name);
        Record(Constant.AnalyticsEvent.Purchase_Level, name, new Parameter("LevelNum", GameManager.PlayerData.NowLevel));
        // Comes after the actions are stored, so that a store which answers at once finds them.
        store.InitiatePurchase(IdOf(productType));
    }

    public string GetPrice(ProductNameType productType)
    {
        if (StoreFor("get price") is not { } store)
            return "";
        // An unknown product is logged and gives an empty text, which ShowPrice turns into a "Buy"
        // caption.
        if (store.Find(IdOf(productType)) is { } product)
            return product.Price > LeastPrice ? product.PriceText : "";

        Log.Warning("get price fail because product {0} is null", productType);
        return "";
    }

    public void OnInitialized(IStoreController controller)
    {
        // This may come after the countdown has run out. IsInitOverTime then stays true, but
        // IsInitialized turns true and purchases can begin.
        Log.Info("In-App Purchasing successfully initialized");
        (storeController, hasAnswered) = (controller, true);
    }

    public void OnInitializeFailed(Outcome reason, string? message)
    {
        Log.Error(
            message is null ? "In-App Purchasing initialize failed: {0}" : "In-App Purchasing initialize failed: {0}.Message:{1}",
            reason, message);
        hasAnswered = true;
    }

    public void ProcessPurchase(StoreProduct product, string transactionId)
    {
        // Without a product table or a name for the id there is nothing to grant, so the purchase
        // takes the failure path, which hides the spinner and calls the fail action.
        if (productIDData?.GetProductName(product.Id) is { Length: > 0 } name)
        {
            // The store takes the payment when this returns, so the goods go to the disk first.
            OnPurchaseSuccess(name);
            // A flush that fails is only logged; the goods stay granted and the purchase event is
            // still sent.
            if (!Platform.Preferences.Flush())
                Log.Warning("The goods of {0} are not on the disk yet", product.Id);
            GameManager.Attribution.SendPurchaseEvent(new Dictionary<string, string>
            {
                ["af_currency"] = product.Currency,
                ["af_revenue"] = product.Price.ToString(CultureInfo.InvariantCulture),
                ["af_quantity"] = "1",
                ["af_content_type"] = $"{product.Kind}",
                ["af_content_id"] = product.Id,
                ["af_order_id"] = transactionId,
            });
        }
        else
        {
            Log.Error("product id not match {0}", product.Id);
            OnPurchaseFailed(product.Id, PurchaseFailureReason.ProductUnavailable);
        }

        Log.Info("Purchase Complete - Product: {0}", product.Id);
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        Log.Warning("Purchase failed - Product: '{0}', PurchaseFailureReason: {1}", productId, reason);
        PurchaseComponent.HideSpinner();
        // The action is copied out because Clear wipes the field. Clearing before the call lets
        // the action start a new purchase without its state being erased afterwards.
        var failed = purchaseFailAction;
        Clear();
        failed?.Invoke(reason);
        if (reason == PurchaseFailureReason.UserCancelled)
            UIComponent.Instance.ShowUIForm("ShopCancelMenu", UIGroups.Popup);
    }

    static void Record(string name, params ReadOnlySpan<Parameter> parameters) =>
        GameManager.Firebase.RecordMessageByEventWithParameter(name, parameters);

    string IdOf(ProductNameType productType) => productIDData?.GetProductID(productType) ?? "";

    IStoreController? StoreFor(string action)
    {
        if (storeController is null)
            Log.Warning("{0} fail because {1}", action, hasAnswered ? "StoreController is null" : "not initialize");
        return storeController;
    }

    /// <summary>
    /// Lets go of the caller's actions as well as the flag, so a later answer cannot call those of
    /// a finished purchase.
    /// </summary>
    void Clear() => (purchaseSuccessAction, purchaseFailAction, IsPurchasing) = (null, null, false);
}
