namespace Vantrel;

/// <summary>One store product as configured: its name, the price suggested to the store, its id and kind.</summary>
[Serializable]
public class IAPDefinition
{
    public string iapName = "";
    public float suggestedPrice;

    [ProductId("Product id")]
    public string productId = "";

    public IAPProductType productType = IAPProductType.Consumable;
}
