using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The upgrade tree's window over the menus: a dim backdrop and a card with the title, a close
/// button, the scrolling column of entries (the first at the bottom) with its progress bar, the
/// details popup and the buy button with its price. It opens from a button that names it or on the
/// <see cref="ScreenSignals.OpenUpgradeTree"/> signal, and starts closed.
/// </summary>
internal static class UpgradeTreeScreen
{
    private const float CardCentre = 1000f;
    private const float CardHeight = 1680f;
    private const float CardWidth = 960f;
    private const float ViewportTop = 230f;
    private const float ViewportBottom = 260f;
    private const float ColumnPaddingTop = 40f;
    private const float ColumnPaddingBottom = 90f;
    private const float ProgressBarStart = 20f;
    private const float ProgressBarWidth = 22f;

    public static UpgradeTreeWindow Build(Transform parent)
    {
        var windowRect = UiElements.CreateRect("UpgradeTreeWindow", parent).Fill();
        var windowObject = windowRect.SceneObject;
        windowObject.AddComponent<CanvasGroup>();
        var backdrop = windowObject.AddComponent<Image>();
        backdrop.Color = Palette.Overlay;
        var window = windowObject.AddComponent<Window>();
        windowObject.AddComponent<CloseWindowOnGameStart>();
        windowObject.AddComponent<SignalWindow>().openSignals.Add(ScreenSignals.OpenUpgradeTree);

        var card = LookWidgets.Panel(windowRect, "Card");
        card.RectTransform.CentreAt(CardCentre, new Vector2(CardWidth, CardHeight));
        card.Enters(EntranceMotion.Pop);

        var title = LookWidgets.Label(card.Transform, "Title", "Upgrades", TypeScale.Heading.In(Palette.Coin)).Localized("upgrades");
        title.RectTransform.CentreAt(110f, new Vector2(700f, 100f));

        var close = LookWidgets.IconButton(card.Transform, "CloseButton", ProgressionSprites.CloseSign, ButtonStyle.Secondary);
        close.SceneObject.RectTransform!.Place(Vector2.One, new Vector2(0.5f), new Vector2(-80f, -110f), new Vector2(110f));
        close.SceneObject.AddComponent<OpenCloseWindowButton>().Window = window;

        var (column, progressBar) = BuildColumn(card.Transform);
        var popup = BuildDetailsPopup(windowRect);
        var buy = BuildBuyButton(card.Transform);

        var view = windowObject.AddComponent<UpgradeTreeWindow>();
        view.iconTemplate = UpgradeTreeTemplates.Icon;
        view.lineConnectorTemplate = UpgradeTreeTemplates.Connector;
        view.iconHeight = UpgradeTreeTemplates.IconHeight;
        view.connectorHeight = UpgradeTreeTemplates.ConnectorHeight;
        view.iconsParent = column;
        view.progressBar = progressBar;
        view.detailsPopup = popup;
        view.buyButton = buy;
        return view;
    }

    /// <summary>The scroll view with its content: the track and the progress bar behind, the laid-out column of entries over them.</summary>
    private static (Transform Column, RectTransform ProgressBar) BuildColumn(Transform card)
    {
        var viewport = UiElements.CreateRect("ScrollView", card).Fill();
        viewport.OffsetMin = new Vector2(40f, ViewportBottom);
        viewport.OffsetMax = new Vector2(-40f, -ViewportTop);
        viewport.SceneObject.AddComponent<RectMask>();
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();

        var content = UiElements.CreateRect("Content", viewport);
        content.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(UpgradeTreeTemplates.RowWidth, 0f));
        scroll.Content = content;

        var track = UiElements.CreateRect("Track", content).Fill();
        var line = LookWidgets.Decoration(track, "TrackLine", LookSprites.BarTrack);
        line.RectTransform.AnchorMin = Vector2.Zero;
        line.RectTransform.AnchorMax = new Vector2(0f, 1f);
        line.RectTransform.Pivot = new Vector2(0.5f, 0f);
        line.RectTransform.AnchoredPosition = new Vector2(UpgradeTreeTemplates.BadgeCentreX, ProgressBarStart);
        line.RectTransform.SizeDelta = new Vector2(ProgressBarWidth + 8f, -(ProgressBarStart + ColumnPaddingTop));

        var bar = LookWidgets.Decoration(track, "ProgressBar", LookSprites.BarFill);
        bar.Color = Palette.Coin;
        bar.RectTransform.Place(Vector2.Zero, new Vector2(0.5f, 0f), new Vector2(UpgradeTreeTemplates.BadgeCentreX, ProgressBarStart), new Vector2(ProgressBarWidth, 0f));

        var column = UiElements.CreateRect("Icons", content).Fill();
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.ReverseArrangement = true;
        layout.Padding = new RectPadding(0f, 0f, ColumnPaddingTop, ColumnPaddingBottom);
        return (column, bar.RectTransform);
    }

    /// <summary>A small card with the tapped entry's description, over the entry's row beside its badge; a tap on it closes it.</summary>
    private static UpgradeDetailsPopup BuildDetailsPopup(Transform window)
    {
        var panel = LookWidgets.Panel(window, "DetailsPopup");
        panel.RectTransform.Place(new Vector2(0.5f), new Vector2(0.36f, 0.5f), Vector2.Zero, new Vector2(640f, 170f));
        panel.SceneObject.AddComponent<CanvasGroup>();
        panel.SceneObject.AddComponent<Button>().PressedScale = 1f;
        var text = LookWidgets.Label(panel.Transform, "Text", "", TypeScale.Body);
        text.RectTransform.Fill(24f);
        var popup = panel.SceneObject.AddComponent<UpgradeDetailsPopup>();
        popup.upgradeNameText = text;
        return popup;
    }

    /// <summary>The buy button: "Buy" on the left of its face, the price with a coin on the right.</summary>
    private static PlayerUpgradeTreeBuyButton BuildBuyButton(Transform card)
    {
        var button = LookWidgets.PrimaryButton(card, "BuyButton", "Buy");
        button.SceneObject.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 130f), new Vector2(600f, 160f));
        var caption = LookWidgets.CaptionOf(button).Localized("Confirm_Buy");
        caption.Alignment = TextAlignment.MiddleLeft;
        caption.RectTransform.OffsetMin = caption.RectTransform.OffsetMin with { X = 70f };

        var price = LookWidgets.Label(button.Transform, "Price", "0", TypeScale.Number(TypeScale.HeadingSize * 0.8f), TextAlignment.MiddleRight);
        price.RectTransform.Fill().OffsetMin = new Vector2(250f, 12f);
        price.RectTransform.OffsetMax = new Vector2(-130f, 0f);
        var coin = LookWidgets.CoinGlyph(button.Transform);
        coin.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(-80f, 6f), new Vector2(72f));

        var view = button.SceneObject.AddComponent<PlayerUpgradeTreeBuyButton>();
        view.priceText = price;
        view.canAffordColor = Palette.Text;
        view.notAffordColor = Palette.Damage;
        return view;
    }

    /// <summary>
    /// A button under <paramref name="parent"/> that opens the tree, with the hint beside it that shows
    /// while something can be bought; the caller places and extends it.
    /// </summary>
    public static Button BuildOpenButton(Transform parent, UpgradeTreeWindow tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        var button = LookWidgets.SecondaryButton(parent, "UpgradesButton", "Upgrades");
        LookWidgets.CaptionOf(button).Localized("upgrades");
        var hint = LookWidgets.Glyph(button.Transform, "UpgradeHint", ProgressionSprites.Hint);
        hint.RectTransform.Place(Vector2.One, new Vector2(0.5f), new Vector2(-20f, -14f), new Vector2(72f));
        hint.SceneObject.AddComponent<CanvasGroup>();
        hint.SceneObject.AddComponent<IdleMotionView>().Motion = IdleMotion.Pulse;
        hint.SceneObject.AddComponent<UpgradeTreeAvailableArrow>().window = tree;
        return button;
    }
}
