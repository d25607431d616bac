using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The offer under the result card of a won round: one panel per offer (the skin shop, no adverts,
/// a present, the chest room, and a word of encouragement when there is none), of which the offers
/// view shows the chosen one. The store's buttons show that no store is there.
/// </summary>
internal static class OffersPanel
{
    private const float CentreFromTop = 1835f;
    private static readonly Vector2 _panelSize = new(900f, 150f);

    public static void Build(Transform gameOver, Window skins)
    {
        var root = UiElements.CreateRect("Offers", gameOver).Fill();
        var view = root.SceneObject.AddComponent<OffersView>();
        view.shopOffer = Offer(root, "ShopOffer", ExtraSprites.Helmet, "Skin shop", "New looks for your knight").SceneObject;
        var shop = LookWidgets.PrimaryButton(view.shopOffer.Transform, "ShopOfferButton", "Skins");
        PlaceAction(shop);
        shop.OnClick.AddListener(skins.Open);

        view.noAdsOffer = Offer(root, "NoAdsOffer", ExtraSprites.NoAds, "No adverts", "Play on without breaks").SceneObject;
        StoreButton(view.noAdsOffer.Transform).SceneObject.AddComponent<IAPBuyButton>().iap = StoreProductIds.ApplicationId + ".no_ads";

        view.presentOffer = Offer(root, "PresentOffer", ExtraSprites.Gift, "A present", "Watch an advert for a gift").SceneObject;
        StoreButton(view.presentOffer.Transform);

        view.chestRoom = Offer(root, "ChestRoomOffer", ExtraSprites.Chest, "Chest room", "Your three keys open the chest").SceneObject;
        view.noOffer = Offer(root, "NoOffer", LookSprites.Star, "Well fought!", "Every victory brings new offers").SceneObject;
    }

    private static Image Offer(RectTransform parent, string name, Sprite glyph, string title, string line)
    {
        var panel = LookWidgets.Panel(parent, name);
        panel.RectTransform.CentreAt(CentreFromTop, _panelSize);
        panel.Enters(EntranceMotion.Rise, 0.3f);
        LookWidgets.Glyph(panel.Transform, "Glyph", glyph).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(120f));
        var heading = LookWidgets.Label(panel.Transform, "Title", title, TypeScale.Body.In(Palette.Coin) with { Bold = true }, TextAlignment.MiddleLeft);
        heading.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(165f, -22f), new Vector2(470f, 56f));
        var text = LookWidgets.Label(panel.Transform, "Line", line, TypeScale.Small, TextAlignment.MiddleLeft);
        text.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(165f, -80f), new Vector2(470f, 46f));
        return panel;
    }

    /// <summary>A store button in the disabled look: there is no store or advert network to reach.</summary>
    private static Button StoreButton(Transform panel)
    {
        var button = LookWidgets.PrimaryButton(panel, "StoreButton", "No store");
        button.Interactable = false;
        PlaceAction(button);
        return button;
    }

    /// <summary>The panel's button at its right end, with a caption in body size.</summary>
    private static void PlaceAction(Button button)
    {
        button.SceneObject.RectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(240f, 100f));
        LookWidgets.CaptionOf(button).FontSize = TypeScale.BodySize;
    }
}
