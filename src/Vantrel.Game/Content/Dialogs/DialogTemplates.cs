using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The authored dialog: a dim background over the whole screen, and a panel in the middle with the
/// header (and its icon), the picture row, the main text, the button row and a close button in its
/// corner. The panel grows with its content; buttons are raised faces with a bold caption.
/// </summary>
internal static class DialogTemplates
{
    private const float PanelWidth = 880f;
    private static readonly Vector2 _buttonSize = new(340f, 150f);

    // The descriptions give caption sizes in the dialog's own units: 15 reads as a 48-unit caption.
    private const float TextSizeScale = 3.2f;

    /// <summary>The dialogs' configuration: the view template and the blue and green button faces.</summary>
    public static ModalConfig CreateConfig() => new()
    {
        modalWindowTemplate = new Template("ModalWindow", BuildView) { KeepBuiltName = true },
        buttonBlue = LookSprites.SecondaryButton,
        buttonGreen = DialogSprites.ConfirmButton,
    };

    private static SceneObject BuildView()
    {
        var root = SceneObject.CreateWithRect("ModalWindow");
        root.RectTransform!.Fill();
        root.AddComponent<CanvasGroup>();

        var background = LookWidgets.DimOverlay(root.Transform, "Background");
        var backgroundGroup = background.SceneObject.AddComponent<CanvasGroup>();
        var bgButton = background.SceneObject.AddComponent<Button>();
        bgButton.PressedScale = 1f;
        bgButton.Colors = new ButtonColors(Color.White, Color.White, Color.White, Color.White, 0f);

        var panel = LookWidgets.Panel(root.Transform, "Panel");
        panel.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(PanelWidth, 600f));
        var layout = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectPadding(60f, 60f, 70f, 70f);
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAlignment.UpperCenter;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ForceExpandWidth = true;

        var window = root.AddComponent<ModalWindow>();
        window.headerText = WrappedLabel(panel.Transform, "Header", TypeScale.Heading.In(Palette.Coin).Outlined());
        window.icon = BuildIcon(window.headerText.Transform);
        BuildPictureRow(panel.Transform, window);
        window.textBottom = WrappedLabel(panel.Transform, "TextBottom", TypeScale.Body).SceneObject;
        window.buttonsPanel = BuildButtonRow(panel.Transform);
        window.closeButton = BuildCloseButton(panel.Transform);
        window.buttonTemplate = new Template("ModalButton", BuildButton) { KeepBuiltName = true };
        window.bgButton = bgButton;
        window.textSizeScale = TextSizeScale;

        var entrance = root.AddComponent<DialogEntrance>();
        entrance.Panel = panel.Transform;
        entrance.Background = backgroundGroup;
        return root;
    }

    private static Label WrappedLabel(Transform parent, string name, TextStyle style)
    {
        var label = LookWidgets.Label(parent, name, string.Empty, style);
        label.Wrap = true;
        return label;
    }

    /// <summary>The header's icon, left of the header text; hidden until a description gives one.</summary>
    private static Image BuildIcon(Transform header)
    {
        var icon = UiElements.Create<Image>("Icon", header);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Enabled = false;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(96f));
        return icon;
    }

    private static void BuildPictureRow(Transform panel, ModalWindow window)
    {
        var row = UiElements.CreateRect("ImageLayout", panel);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = TextAlignment.MiddleCenter;
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 100f;

        var image = UiElements.Create<Image>("Image", row);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.SizeDelta = new Vector2(220f);
        var rawImage = UiElements.Create<RawImage>("RawImage", row);
        rawImage.RaycastTarget = false;
        var textRight = WrappedLabel(row, "TextRight", TypeScale.Body);
        textRight.Alignment = TextAlignment.MiddleLeft;
        textRight.RectTransform.SizeDelta = new Vector2(460f, 200f);

        window.imageLayout = row.SceneObject;
        window.image = image.SceneObject;
        window.rawImage = rawImage.SceneObject;
        window.textRight = textRight.SceneObject;
        row.SceneObject.SetActive(false);
    }

    private static SceneObject BuildButtonRow(Transform panel)
    {
        var row = UiElements.CreateRect("ButtonsPanel", panel);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAlignment.MiddleCenter;
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = _buttonSize.Y;
        return row.SceneObject;
    }

    /// <summary>A small blue button with a cross in the panel's upper right corner, outside the layout.</summary>
    private static CanvasGroup BuildCloseButton(Transform panel)
    {
        var button = LookWidgets.IconButton(panel, "CloseButton", DialogSprites.CloseSign, ButtonStyle.Secondary);
        button.SceneObject.RectTransform!.Place(Vector2.One, new Vector2(0.5f), new Vector2(-36f, -36f), new Vector2(110f));
        button.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        button.SceneObject.AddComponent<ModalHardwareButton>();
        return button.SceneObject.AddComponent<CanvasGroup>();
    }

    /// <summary>One dialog button: its face (set per button), a child "Image" shown in place of the caption, and the caption.</summary>
    private static SceneObject BuildButton()
    {
        var root = SceneObject.CreateWithRect("ModalButton");
        root.RectTransform!.SizeDelta = _buttonSize;
        var face = root.AddComponent<Image>();
        face.Sprite = LookSprites.SecondaryButton;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = LookWidgets.PressedScale;
        button.Colors = ButtonStyle.StandardTints;
        root.AddComponent<ModalHardwareButton>().Enabled = false;

        var image = UiElements.Create<Image>("Image", root.Transform);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Enabled = false;
        image.RectTransform.Fill(30f);

        var caption = LookWidgets.Label(root.Transform, "Caption", string.Empty, TypeScale.Heading.Outlined());
        caption.RectTransform.Fill();
        caption.RectTransform.OffsetMin = new Vector2(16f, 14f);
        caption.RectTransform.OffsetMax = new Vector2(-16f, -4f);
        return root;
    }
}
