/*
 * Sells from a table that Initialize fills with the catalogue's products that the game's
 * StoreFront has a price for. InitiatePurchase then asks the player on the front's sheet, and
 * Settle or Fail tells the listener how it ended. Initialize must succeed first, since only then
 * is the listener kept.
 */
namespace Zephan.Services;

/// <summary>A store that charges nothing: it sells whatever the player agrees to on its sheet.</summary>
public sealed class LocalStore : IStore, IStoreController
{
    const string Currency = "USD";

    readonly Dictionary<string, StoreProduct> products = [];
    IStoreListener? listener;

    public Conditions Conditions { get; } = new();

    // They run on this machine, so they cannot fail.
    public void StartServices(string environment, Action<string?> done) => Conditions.Answer(_ => done(null));

    public void Initialize(IReadOnlyList<(string Id, ProductKind Kind)> catalogue, IStoreListener listener) =>
        Conditions.Answer(outcome =>
        {
            if (outcome != Outcome.Success)
            {
                listener.OnInitializeFailed(outcome, outcome == Outcome.Offline ? "The store cannot be reached" : null);
                return;
            }

            foreach (var (id, kind) in catalogue)
            {
                // A product without a price stays out of the table, so Find gives null and an
                // attempt to buy it ends as ProductUnavailable.
                if (Platform.StoreFront?.PriceOf(id) is { } price)
                    products[id] = new StoreProduct(id, kind, price, Currency);
            }

            (this.listener = listener).OnInitialized(this);
        });

    public StoreProduct? Find(string id) => products.GetValueOrDefault(id);

    public void InitiatePurchase(string id) => Conditions.Answer(outcome =>
    {
        // Offline is reported as PurchasingUnavailable and any other failure as PaymentDeclined,
        // before the product is even looked up.
        if (outcome != Outcome.Success)
            Fail(id, outcome == Outcome.Offline ? PurchaseFailureReason.PurchasingUnavailable : PurchaseFailureReason.PaymentDeclined);
        else if (Find(id) is { } product && Platform.StoreFront is { } front)
            front.Ask(product, agreed => Settle(product, agreed));
        else
            Fail(id, PurchaseFailureReason.ProductUnavailable);
    });

    void Settle(StoreProduct product, bool agreed)
    {
        // A new GUID gives each sale its own transaction id, even when the same product is bought
        // again.
        if (agreed)
            listener?.ProcessPurchase(product, $"local-{Guid.NewGuid():N}");
        else
            Fail(product.Id, PurchaseFailureReason.UserCancelled);
    }

    void Fail(string id, PurchaseFailureReason reason) => listener?.OnPurchaseFailed(id, reason);
}
