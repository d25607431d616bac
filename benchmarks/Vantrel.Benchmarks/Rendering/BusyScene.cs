/*
 * Registers a scene builder under the name "Busy" and fills the scene when that name is loaded, so
 * Register has to run on a runtime before its LoadAsync("Busy"). The headless and the window
 * benchmarks both go through it and so measure the same content. Every position, order and text is
 * computed from the loop index, with nothing random, which keeps runs comparable.
 */
using System.Globalization;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Benchmarks.Rendering;

/// <summary>
/// The load the window must carry at 60 frames a second: 200 sprites drawn in code (gradients,
/// circles and eyes, like the game's enemies), 100 labels (half with outlines) and 50 buttons
/// (gradient panels with bold captions) on the 1080x1920 canvas, with a camera over the world and an
/// event system hit-testing the pointer every frame.
/// </summary>
internal static class BusyScene
{
    public const int Sprites = 200;
    public const int Labels = 100;
    public const int Buttons = 50;

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Registry.Register("Busy", context => Build(context.Scene));

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        // One shape sprite is shared by all the renderers, and its parts are sized from the
        // rectangle passed in, so the eyes scale with the body.
        var blob = Sprite.FromShape("Blob", new Vector2(100f, 80f), static (p, r) =>
        {
            p.FillEllipse(r.Center, r.Size * 0.5f, Brush.Radial(Color.FromHex("#FF8A8E"), Color.FromHex("#D8343A")));
            p.FillCircle(r.Center + new Vector2(-r.Width * 0.15f, r.Height * 0.1f), r.Width * 0.08f, Color.White);
            p.FillCircle(r.Center + new Vector2(r.Width * 0.15f, r.Height * 0.1f), r.Width * 0.08f, Color.White);
        });
        // Twenty sprites to a row, ten rows: sprite 45 is in column 5 of row 2, at (-1.9, -4). The
        // seven sorting orders make neighbours in a row differ in order.
        for (var i = 0; i < Sprites; i++)
        {
            var renderer = scene.CreateObject($"Sprite{i}").AddComponent<SpriteRenderer>();
            renderer.Sprite = blob;
            renderer.SortingOrder = i % 7;
            renderer.Transform.Position = new Vector3(-4f + ((i % 20) * 0.42f), -7f + ((i / 20) * 1.5f), 0f);
        }

        var canvas = UiElements.CreateCanvas(scene);
        UiElements.CreateEventSystem(scene);
        var panel = Sprite.FromShape("Button", new Vector2(200f, 100f), static (p, r) =>
        {
            p.SoftShadow(r, 24f, 16f, Color.Black.WithAlpha(0.4f), new Vector2(0f, -6f));
            p.FillRect(r, Brush.Vertical(Color.FromHex("#FFB020"), Color.FromHex("#FF7A1A")), 24f);
        });
        // Five to a row, ten rows: the last button spans 868 to 1068 across and 1120 to 1220 down,
        // ending above the labels at 1260.
        for (var i = 0; i < Buttons; i++)
        {
            var image = UiElements.Create<Image>($"Button{i}", canvas.Transform);
            image.RectTransform.PlaceFromTop(20f + ((i % 5) * 212f), 40f + ((i / 5) * 120f), 200f, 100f);
            image.Sprite = panel;
            image.SceneObject.AddComponent<Button>();
            var caption = UiElements.Create<Label>("Caption", image.RectTransform);
            caption.RectTransform.Fill();
            caption.Text = "Buy";
            caption.Bold = true;
            caption.Alignment = TextAlignment.MiddleCenter;
        }

        // Rows are 26 apart but 40 high, so labels overlap the row below.
        for (var i = 0; i < Labels; i++)
        {
            var label = UiElements.Create<Label>($"Label{i}", canvas.Transform);
            label.RectTransform.PlaceFromTop(20f + ((i % 4) * 260f), 1260f + ((i / 4) * 26f), 250f, 40f);
            // Each label gets its own text, from "1000 coins" to "4663 coins".
            label.Text = (1000 + (i * 37)).ToString(CultureInfo.InvariantCulture) + " coins";
            label.FontSize = 32f;
            label.OutlineWidth = i % 2 == 0 ? 3f : 0f;
        }
    }
}
