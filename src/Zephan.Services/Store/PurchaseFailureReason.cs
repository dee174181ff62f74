/*
 * Names the causes given to OnPurchaseFailed; LocalStore uses all but ExistingPurchasePending.
 */
namespace Zephan.Services;

/// <summary>Why nothing was bought.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    UserCancelled,
    PaymentDeclined,
}
