/*
 * Builds the object tree of the item choice once, along with the gameplay screen, and ties it to a
 * single ItemChoiceScreenView. The view receives the overlay object and the card buttons, while
 * the cards and Skip receive the view, so it has to exist before them. Reroll is handed only its
 * own button, price label and coin. Offering, pricing and taking items is left to the attached
 * components.
 */
using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The item choice over the round's screen: a dim overlay (black at 60 %), a title, three cards side
/// by side (the item's icon, name, points and description; a tap on a card takes it), and below them
/// Reroll (its price beside a coin, or "Free") and Skip. Hidden until the round offers items.
/// </summary>
internal static class ItemChoiceScreen
{
    /// <summary>
    /// Centres are measured down from the top and the rows are stacked by hand: the title covers
    /// 510 to 610, the cards 640 to 1220 and the buttons 1290 to 1450. A changed centre or height
    /// has to keep them apart.
    /// </summary>
    private const float TitleCentre = 560f;
    private const float CardsCentre = 930f;
    private const float CardGap = 24f;
    private const float ButtonsCentre = 1370f;
    private static readonly Vector2 _cardSize = new(320f, 580f);
    private static readonly Vector2 _buttonSize = new(420f, 160f);

    public static ItemChoiceScreenView Build(Transform parent)
    {
        var root = UiElements.CreateRect("ItemChoiceScreen", parent).Fill();
        root.SceneObject.AddComponent<CanvasGroup>();
        // Comes before the title, cards and buttons so that it lies beneath them.
        var overlay = LookWidgets.DimOverlay(root);

        var title = LookWidgets.Label(root, "Title", "Choose an item", TypeScale.Heading.In(Palette.Coin)).Localized("choose_item");
        title.RectTransform.CentreAt(TitleCentre, new Vector2(1000f, 100f));

        var screen = root.SceneObject.AddComponent<ItemChoiceScreenView>();
        screen.BGButton = overlay.SceneObject;
        for (var i = 0; i < ItemChoiceScreenView.OfferSize; i++)
        {
            // With three offers the step of 320 + 24 gives offsets of -344, 0 and 344. The 1 is
            // the index of the middle card, so another OfferSize would put the row off centre.
            var offsetX = (i - 1) * (_cardSize.X + CardGap);
            screen.itemButtons.Add(BuildCard(root, i, offsetX, screen));
        }

        BuildReroll(root);
        BuildSkip(root, screen);
        return screen;
    }

    /// <summary>A card: a panel that is a button, with the icon on a cell, the name, the points beside a star and the description.</summary>
    private static ChooseItemButton BuildCard(RectTransform parent, int index, float offsetX, ItemChoiceScreenView screen)
    {
        var face = LookWidgets.Panel(parent, "Card" + index);
        face.RectTransform.CentreAt(CardsCentre, _cardSize, offsetX);
        // The panel is made a button by hand, so its target graphic and pressed scale are set
        // here, the scale being the shared one of LookWidgets.
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = LookWidgets.PressedScale;
        var card = face.SceneObject.AddComponent<ChooseItemButton>();
        card.screen = screen;

        var socket = LookWidgets.Cell(face.Transform, "IconCell");
        // Neither the cell nor the icon takes raycasts, so a tap on them reaches the card's face,
        // which carries the button.
        socket.RaycastTarget = false;
        socket.RectTransform.CentreAt(140f, new Vector2(220f));
        var icon = UiElements.Create<Image>("Icon", socket.Transform);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.RectTransform.Fill(24f);
        card.image = icon;

        card.displayName = LookWidgets.Label(face.Transform, "Name", "", TypeScale.Number(TypeScale.BodySize));
        card.displayName.RectTransform.CentreAt(292f, new Vector2(_cardSize.X - 24f, 60f));

        var points = UiElements.CreateRect("Points", face.Transform).CentreAt(360f, new Vector2(200f, 64f));
        var star = LookWidgets.Glyph(points, "Star", LookSprites.Star);
        // The star is centred 30 from the left and 56 wide, so it ends at 58; the value's left
        // edge at 66 leaves a gap of 8.
        star.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(30f, 0f), new Vector2(56f));
        card.points = LookWidgets.Label(points, "Value", "0", TypeScale.Number(TypeScale.PopupSize).In(Palette.Coin), TextAlignment.MiddleLeft);
        card.points.RectTransform.Fill().OffsetMin = new Vector2(66f, 0f);

        card.description = LookWidgets.Label(face.Transform, "Description", "", TypeScale.Small, TextAlignment.UpperCenter);
        // The box ends at 555 of the card's 580, so longer text is cut off instead of running out
        // of the card.
        card.description.Overflow = TextOverflow.Truncate;
        card.description.RectTransform.CentreAt(480f, new Vector2(_cardSize.X - 40f, 150f));
        return card;
    }

    /// <summary>Reroll: the caption over its price, beside a coin (the free text alone while a free reroll is left).</summary>
    private static void BuildReroll(RectTransform parent)
    {
        var button = LookWidgets.SecondaryButton(parent, "RerollButton", "Reroll");
        // Half a button plus 20 to the left of the middle, which is -230; Skip mirrors it at 230,
        // leaving 40 between the two.
        button.SceneObject.RectTransform!.CentreAt(ButtonsCentre, _buttonSize, -(_buttonSize.X * 0.5f) - 20f);
        var caption = LookWidgets.CaptionOf(button).Localized("reroll");
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(_buttonSize.X - 40f, 70f));

        var price = UiElements.CreateRect("Price", button.Transform);
        price.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(200f, 56f));
        var coin = LookWidgets.CoinGlyph(price);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(26f, 0f), new Vector2(48f));
        var text = LookWidgets.Label(price, "PriceText", "0", TypeScale.Number(TypeScale.BodySize));
        text.RectTransform.Fill();

        var reroll = button.SceneObject.AddComponent<ItemsRerollButton>();
        reroll.button = button;
        reroll.priceText = text;
        // The coin is handed over as an object of its own, apart from the text, so that it can be
        // hidden while the text stays.
        reroll.coinIcon = coin.SceneObject;
    }

    private static void BuildSkip(RectTransform parent, ItemChoiceScreenView screen)
    {
        var button = LookWidgets.SecondaryButton(parent, "SkipButton", "Skip");
        button.SceneObject.RectTransform!.CentreAt(ButtonsCentre, _buttonSize, (_buttonSize.X * 0.5f) + 20f);
        LookWidgets.CaptionOf(button).Localized("skip");
        var skip = button.SceneObject.AddComponent<SkipChoiceButton>();
        skip.button = button;
        skip.screen = screen;
    }
}
