namespace Vantrel;

/// <summary>The kinds of store product.</summary>
public enum IAPProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
