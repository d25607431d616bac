using Vantrel.Engine;

namespace Vantrel;

/// <summary>A skin's card of the shop kept for its scenes: it follows the worn skin and changes nothing.</summary>
public class ShopItemView : SceneComponent, IAnyCurrentSkinListener
{
    public void OnAnyCurrentSkin(MetaEntity entity, Skin value)
    {
    }
}
