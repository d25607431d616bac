namespace Vantrel;

/// <summary>A purchase button of the skin shop kept for its scenes; the shop sells nothing here.</summary>
public class IAPResourceShopButton : ShopPurchaseButton
{
}
