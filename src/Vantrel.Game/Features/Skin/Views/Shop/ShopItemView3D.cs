namespace Vantrel;

/// <summary>A shop card with a drawn preview, kept for its scenes; it changes nothing.</summary>
public class ShopItemView3D : ShopItemView
{
}
