namespace Zephan.Rewards;

/// <summary>The purchase of the coins bank ended.</summary>
public sealed class PurchaseCoinsBankSuccessEventArgs : PayloadEvent<PurchaseCoinsBankSuccessEventArgs, bool>
{
    public bool PurchaseSuccess => Payload;

    public static PurchaseCoinsBankSuccessEventArgs Create(bool purchaseSuccess) => Carrying(purchaseSuccess);
}
