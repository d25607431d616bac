using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>A store product's buy button. There is no store here: it holds what a purchase flow would need and does nothing.</summary>
public sealed class IAPBuyButton : SceneComponent
{
    [ProductId("Product id")]
    public string iap = "";

    public CanvasGroup? canvas;
    public SceneObject? reward;
    public SceneObject? closeBtn;
    public AudioEmitter? purchaseSound;
}
