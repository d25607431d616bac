using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The skin window over the screens: the worn skin (the default one while none is worn) turning on a
/// pedestal, seen by a preview camera of its own far off the world's stage, drawn into a raw image;
/// its name; the chest-room footer; and Close. It starts hidden.
/// </summary>
internal static class SkinWindow
{
    public const string Name = "SkinWindow";

    /// <summary>Where the preview stands in the world: far from everything the main camera sees.</summary>
    public static readonly Vector3 PreviewPlace = new(100f, 0f, 0f);

    private const int PreviewTextureSize = 512;
    private const float PreviewViewHalfHeight = 1.05f;

    public static Window Build(SceneBuildContext scene, Transform canvas)
    {
        var window = ScreenParts.CreateWindow(Name, canvas);
        var group = window.Group;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        LookWidgets.DimOverlay(window.Transform);

        var card = LookWidgets.Panel(window.Transform, "Card");
        card.RectTransform.CentreAt(960f, new Vector2(880f, 1260f));
        card.Enters(EntranceMotion.Pop);
        LookWidgets.Label(card.Transform, "Title", "Skins", TypeScale.Title.In(Palette.Coin)).RectTransform.CentreAt(120f, new Vector2(800f, 170f));

        var pedestal = LookWidgets.Decoration(card.Transform, "Pedestal", LookSprites.EmptyCell);
        pedestal.RectTransform.CentreAt(520f, new Vector2(560f, 560f));
        var view = UiElements.Create<RawImage>("Preview", pedestal.Transform);
        view.RectTransform.Fill(20f);
        view.RaycastTarget = false;
        var texture = new RenderTexture(PreviewTextureSize, PreviewTextureSize);
        view.Texture = texture;

        var name = LookWidgets.Label(card.Transform, "SkinName", "", TypeScale.Heading);
        name.RectTransform.CentreAt(860f, new Vector2(800f, 90f));
        var rarity = LookWidgets.Label(card.Transform, "SkinRarity", "", TypeScale.Body.In(Palette.MutedText));
        rarity.RectTransform.CentreAt(930f, new Vector2(800f, 60f));
        var caption = card.SceneObject.AddComponent<CurrentSkinCaption>();
        caption.nameLabel = name;
        caption.rarityLabel = rarity;

        BuildChestFooter(card.Transform);

        var close = LookWidgets.SecondaryButton(card.Transform, "CloseSkinsButton", "Close");
        close.SceneObject.RectTransform!.CentreAt(1150f, new Vector2(420f, 140f));
        close.OnClick.AddListener(window.Close);
        close.SceneObject.AddComponent<HardwareButton>();

        BuildPreviewRig(scene, window, texture);
        return window;
    }

    /// <summary>A button on <paramref name="parent"/> that opens the skin window.</summary>
    public static Button OpenButton(Transform parent, Window window)
    {
        var open = LookWidgets.IconButton(parent, "SkinsButton", ExtraSprites.Helmet, ButtonStyle.Secondary);
        open.OnClick.AddListener(window.Open);
        return open;
    }

    private static void BuildChestFooter(Transform card)
    {
        var footer = UiElements.CreateRect("ChestFooter", card);
        footer.CentreAt(1030f, new Vector2(760f, 80f));
        var section = footer.SceneObject.AddComponent<ChestSectionFooter>();
        section.noKeys = FooterLine(footer, "NoKeys", ExtraSprites.Key, "Collect 3 keys to open the chest room").SceneObject;
        section.chestRoomButton = FooterLine(footer, "ChestRoom", ExtraSprites.Chest, "The chest room is open!").SceneObject;
    }

    private static RectTransform FooterLine(RectTransform parent, string name, Sprite glyph, string text)
    {
        var line = UiElements.CreateRect(name, parent).Fill();
        LookWidgets.Glyph(line, "Glyph", glyph).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(80f));
        var label = LookWidgets.Label(line, "Text", text, TypeScale.Small, TextAlignment.MiddleLeft);
        label.RectTransform.Fill().OffsetMin = new Vector2(100f, 0f);
        return line;
    }

    /// <summary>The pivot the worn skin stands on, and the camera that films it into the preview's texture while the window is open.</summary>
    private static void BuildPreviewRig(SceneBuildContext scene, Window window, RenderTexture texture)
    {
        var rig = scene.CreateObject("SkinPreviewRig");
        rig.Transform.Position = PreviewPlace;
        var pivot = scene.CreateObject("SkinPreviewPivot", rig.Transform);

        var cameraObject = scene.CreateObject("SkinPreviewCamera", rig.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, PreviewViewHalfHeight * 0.82f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.TargetTexture = texture;
        camera.OrthographicSize = PreviewViewHalfHeight;
        camera.CullingMask = 1 << Layers.UI;
        camera.BackgroundColor = Palette.EmptyCell;
        camera.Enabled = false;
        window.Opened.Add(_ => camera.Enabled = true);
        window.Closed.Add(_ => camera.Enabled = false);

        window.SceneObject.AddComponent<CurrentSkinPreview>().pivot = pivot;
    }
}
