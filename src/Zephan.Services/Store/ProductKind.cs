namespace Zephan.Services;

/// <summary>How often a product can be bought.</summary>
public enum ProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}
