/*
 * Fills a scene with a small game world and a full user interface whose positions and colours the
 * smoke test checks in a screenshot. Build adds the camera, sprites and sparks first, then a
 * screen canvas with its widgets, and last a world-space canvas for the damage popup. The small
 * helpers create an object under a parent, place it and return it, so that Build can adjust it
 * further. Siblings added later draw over earlier ones, so creation order is also drawing order.
 * The test samples at half these reference coordinates, so moving or recolouring a widget can
 * break its checks.
 */
using System.Numerics;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using UiImage = Vantrel.Engine.UI.Image;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>
/// A scene with every widget and the world drawing, laid out at known places on the 1080x1920
/// reference (positions below are measured down from the top-left corner), for the window's smoke test.
/// </summary>
internal static class DemoScene
{
    /// <summary>
    /// DemoSmokeTests repeats this and several of the colours below as hex text, so a change here
    /// has to be made there as well.
    /// </summary>
    public static readonly Color WorldBackground = Color.FromHex("#2A1F4A");
    public static readonly Color Panel = Color.FromHex("#3A2E63");
    public static readonly Color Rim = Color.FromHex("#6A58A8");
    public static readonly Color Cell = Color.FromHex("#4B3C7D");
    public static readonly Color Track = Color.FromHex("#33295A");
    public static readonly Color Health = Color.FromHex("#4CD964");
    public static readonly Color Gold = Color.FromHex("#FFD35C");
    public static readonly Color Disabled = Color.FromHex("#6B6480");
    public static readonly Color ChequerA = Color.FromHex("#5CF2D6");
    public static readonly Color ChequerB = Color.FromHex("#FF5A5F");
    public static readonly Color Spark = Color.FromHex("#FF7BD5");

    public static void Build(Scene scene)
    {
        BuildWorld(scene);
        var canvas = UiElements.CreateCanvas(scene);
        UiElements.CreateEventSystem(scene);
        var root = canvas.Transform;

        // Top bar: level, coins, pause.
        var bar = Image("TopBar", root, 0f, 0f, 1080f, 160f, Panel);
        AddLabel("Level", bar.Transform, 40f, 40f, 400f, 80f, "Level <b>3</b>  <size=32>Zone 1</size>", 56f, TextAlignment.MiddleLeft);
        AddLabel("Coins", bar.Transform, 440f, 40f, 300f, 80f, "<color=#FFD35C><b>1250</b></color>", 56f, TextAlignment.MiddleCenter);
        var pause = Image("Pause", bar.Transform, 940f, 30f, 100f, 100f, Color.White);
        pause.Sprite = DemoArt.Flat(Rim, 24f);
        pause.SceneObject.AddComponent<Button>();

        // Over the world strip: a health bar, a radial gauge, a raw image and an invisible hit area.
        Image("HealthTrack", root, 60f, 820f, 400f, 40f, Track);
        // Shares the track's rectangle and must come after it to be seen. The fill covers 60% of
        // 400 units, from x 60 to 300; the track shows through from there to 460.
        var health = Image("Health", root, 60f, 820f, 400f, 40f, Health);
        health.FillMethod = FillMethod.Horizontal;
        health.FillAmount = 0.6f;
        var gauge = Image("Gauge", root, 900f, 740f, 120f, 120f, Color.White);
        gauge.Sprite = DemoArt.Star(Gold);
        gauge.FillMethod = FillMethod.Radial;
        gauge.FillAmount = 0.75f;
        var raw = UiElements.Create<RawImage>("Chequer", root);
        raw.RectTransform.PlaceFromTop(500f, 760f, 100f, 100f);
        raw.Texture = Chequer();
        UiElements.Create<HitArea>("Blocker", root).RectTransform.PlaceFromTop(0f, 160f, 100f, 100f);

        // The board: a panel with a row of cells and a scroll view below.
        var board = Image("Board", root, 60f, 950f, 960f, 700f, Color.White);
        board.Sprite = DemoArt.Panel(Panel, Rim, 40f);
        var column = board.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Padding leaves 960 - 72 = 888 units of width, the size given to the row and the list.
        // Their heights, 280 + 24 + 304, plus the padding make 680 of the 700 available, so a
        // strip of bare panel stays visible below the list for the test to sample.
        column.Padding = new RectPadding(36f, 36f, 36f, 36f);
        column.Spacing = 24f;
        var row = UiElements.CreateRect("Cells", board.RectTransform);
        row.SizeDelta = new Vector2(888f, 280f);
        var cells = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        cells.Spacing = 24f;
        for (var i = 0; i < 3; i++)
        {
            var cell = UiElements.Create<UiImage>($"Cell{i}", row);
            // Three cells and two gaps fill the row exactly: 3 * 280 + 2 * 24 = 888.
            cell.RectTransform.SizeDelta = new Vector2(280f, 280f);
            cell.Sprite = DemoArt.Flat(Cell, 28f);
            if (i == 1)
            {
                var glow = UiElements.Create<UiImage>("Glow", cell.RectTransform);
                // The negative inset pushes the glow 12 units past each edge of the cell, half the
                // gap to its neighbours, making it 304 units square.
                glow.RectTransform.Fill(-12f);
                glow.Sprite = DemoArt.Glow(Gold);
                // The glow is only decoration and reaches outside its cell, so it must not catch
                // pointer input.
                glow.RaycastTarget = false;
            }

            var bonus = AddLabel("Bonus", cell.RectTransform, 0f, 0f, 280f, 280f, $"+{i + 2}", 56f, TextAlignment.MiddleCenter);
            bonus.Bold = true;
            bonus.Color = Color.FromHex("#7CFF6B");
            bonus.OutlineWidth = 4f;
            // Replaces the placement made by AddLabel, so the label follows the cell's size.
            bonus.RectTransform.Fill();
        }

        var list = BuildList(board.RectTransform);
        // Scrolls halfway: the content is 600 high and the viewport 304, so 148 of the hidden 296
        // units lie above the view and 148 below.
        list.VerticalNormalizedPosition = 0.5f;

        // A faded hint inside a canvas group.
        var hint = UiElements.CreateRect("Hint", root).PlaceFromTop(60f, 1640f, 960f, 40f);
        // The group's alpha fades the label beneath it, whose own colour stays untouched.
        hint.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        AddLabel("HintText", hint, 0f, 0f, 960f, 40f, "Drag the list, tap a button", 32f, TextAlignment.MiddleCenter).RectTransform.Fill();

        // Buttons: secondary, primary, disabled.
        AddButton(root, "Reroll", 40f, 1700f, 260f, 160f, DemoArt.Gradient(Color.FromHex("#5CC8FF"), Color.FromHex("#2F8BFF"), 32f), Color.White, true);
        // The test samples this button at reference point (350, 1780), halfway down its 200 units,
        // where the two gradient colours average to #FF951D.
        AddButton(root, "Spin", 320f, 1680f, 440f, 200f, DemoArt.Gradient(Color.FromHex("#FFB020"), Color.FromHex("#FF7A1A"), 40f), Color.FromHex("#2A1600"), true);
        AddButton(root, "Skip", 780f, 1700f, 260f, 160f, DemoArt.Flat(Disabled, 32f), Color.FromHex("#B8B0D9"), false);

        // A damage popup in the world, over the last blob, on a world-space canvas.
        var world = UiElements.CreateCanvas(scene, "WorldUI", sortOrder: 1);
        world.RenderMode = CanvasRenderMode.WorldSpace;
        // Centring this canvas on the origin makes offsets from its middle equal to world
        // coordinates. Sizes on it are world units too, hence the font size of 0.5.
        world.RectTransform.Place(Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(1f, 1f));
        var popup = AddLabel("Damage", world.Transform, 0f, 0f, 2f, 0.6f, "-12", 0.5f, TextAlignment.MiddleCenter);
        // Overrides the top-left placement from AddLabel. The last blob is at (2.3, 1.7), so the
        // popup is centred 0.7 units above it.
        popup.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(2.3f, 2.4f), new Vector2(2f, 0.6f));
        popup.Bold = true;
        popup.Color = Color.FromHex("#FF4D4D");
        popup.OutlineWidth = 0.05f;
    }

    private static void BuildWorld(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = WorldBackground;
        camera.IsMain = true;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        AddSprite(scene, "Knight", DemoArt.Knight(), new Vector3(-1.9f, 1.4f, 0f), 0);
        for (var i = 0; i < 3; i++)
        {
            // Blobs step by 1.1 units but are drawn wider than that, so neighbours overlap; the
            // rising sorting order puts each one in front of the one before. Only the middle blob
            // is mirrored.
            AddSprite(scene, $"Blob{i}", DemoArt.Blob(), new Vector3(0.1f + (i * 1.1f), 1.2f + (i * 0.25f), 0f), i).FlipX = i == 1;
        }

        // Two long-lived, still sparks: round dots half a unit across, at screen (480, 200) and (408, 200) of 540x960.
        var sparks = scene.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        sparks.SortingOrder = 5;
        var spark = new Particle { Size = 0.5f, Color = Spark, StartColor = Spark, BaseSize = 0.5f, Lifetime = 100f, TimeLeft = 100f };
        // The view maps 96 pixels to a unit around the centre (270, 480): (480 - 270) / 96 =
        // 2.1875 and (480 - 200) / 96 = 2.9167. Each dot is 48 pixels across and their centres are
        // 72 apart, which leaves background at x 444, where the test looks for it.
        sparks.WriteParticles([spark with { Position = new Vector3(2.1875f, 2.9167f, 0f) }, spark with { Position = new Vector3(1.4375f, 2.9167f, 0f) }]);
    }

    private static SpriteRenderer AddSprite(Scene scene, string name, Sprite sprite, Vector3 position, int order)
    {
        var renderer = scene.CreateObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        renderer.Transform.Position = position;
        return renderer;
    }

    /// <summary>
    /// Builds the list from the outside in: a masked viewport, a taller content rectangle, then the
    /// rows. The ScrollView gets its content before it is returned, so the caller can set a scroll
    /// position straight away.
    /// </summary>
    private static ScrollView BuildList(RectTransform parent)
    {
        var viewport = UiElements.CreateRect("List", parent);
        viewport.SizeDelta = new Vector2(888f, 304f);
        // Clips the rows, whose content is taller than the viewport and would otherwise draw over
        // the board.
        viewport.SceneObject.AddComponent<RectMask>();
        viewport.SceneObject.AddComponent<HitArea>();
        // Six rows of 92 and five gaps of 8 need 592 units, which fit in this fixed height of 600.
        // Adding rows means raising it.
        var content = UiElements.CreateRect("Content", viewport).PlaceFromTop(0f, 0f, 888f, 600f);
        var rows = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 8f;
        rows.ControlChildWidth = true;
        rows.ForceExpandWidth = true;
        for (var i = 0; i < 6; i++)
        {
            var item = UiElements.Create<UiImage>($"Row{i}", content);
            item.RectTransform.SizeDelta = new Vector2(888f, 92f);
            item.Sprite = DemoArt.Flat(Track, 16f);
            var text = AddLabel("Text", item.RectTransform, 0f, 0f, 888f, 92f, $"Upgrade {i + 1}: more coins per wave, longer text wraps onto a second line", 32f, TextAlignment.MiddleLeft);
            text.RectTransform.Fill(16f);
            text.Color = Color.FromHex("#B8B0D9");
        }

        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        return scroll;
    }

    private static void AddButton(Transform root, string name, float left, float top, float width, float height, Sprite sprite, Color caption, bool interactable)
    {
        var image = Image(name, root, left, top, width, height, Color.White);
        image.Sprite = sprite;
        var button = image.SceneObject.AddComponent<Button>();
        button.Interactable = interactable;
        // A white disabled tint leaves the sprite's own colour unchanged, so the Skip button shows
        // the exact grey that the test expects.
        button.Colors = ButtonColors.Default with { Disabled = Color.White };
        // The object's name doubles as its caption, so renaming "Spin" also changes the text
        // "SPIN" on screen.
        var label = AddLabel("Caption", image.RectTransform, 0f, 0f, width, height, name.ToUpperInvariant(), 56f, TextAlignment.MiddleCenter);
        label.RectTransform.Fill();
        label.Bold = true;
        label.Color = caption;
    }

    /// <summary>
    /// Places the image by its distance from the parent's top-left corner. Callers that go on to
    /// set a sprite pass white, so the tint does not alter the sprite's colours.
    /// </summary>
    private static UiImage Image(string name, Transform parent, float left, float top, float width, float height, Color color)
    {
        var image = UiElements.Create<UiImage>(name, parent);
        image.RectTransform.PlaceFromTop(left, top, width, height);
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Text may carry inline tags, as the top bar's labels do. The size is in the canvas's own
    /// units: reference units on the screen canvas, world units on the popup's.
    /// </summary>
    private static Label AddLabel(string name, Transform parent, float left, float top, float width, float height, string text, float size, TextAlignment alignment)
    {
        var label = UiElements.Create<Label>(name, parent);
        label.RectTransform.PlaceFromTop(left, top, width, height);
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        return label;
    }

    private static ImageTexture Chequer()
    {
        var a = ChequerA.ToRgba32();
        var b = ChequerB.ToRgba32();
        var pixels = new Rgba32[4 * 4];
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                // Integer division groups the pixels into 2x2 blocks that alternate: x 0 and 1 in
                // row 0 give a, x 2 gives (1 + 0) % 2 = 1 and so b. Stretched over 100 units, each
                // block becomes a 50-unit square.
                pixels[(y * 4) + x] = ((x / 2) + (y / 2)) % 2 == 0 ? a : b;
            }
        }

        return new ImageTexture(4, 4, pixels);
    }
}
