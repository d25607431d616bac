using Vantrel.Engine;

namespace Vantrel;

/// <summary>A part of the skin shop kept for its scenes; the shop sells nothing here.</summary>
public class ShopFooter : SceneComponent
{
}
