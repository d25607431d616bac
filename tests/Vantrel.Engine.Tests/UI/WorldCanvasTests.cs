/*
 * Checks that a world-space canvas is placed, scaled and clicked through the camera, while an
 * overlay canvas ignores its own transform. Build adds a camera and a second canvas to the
 * UiScene, whose own canvas stays an overlay and serves as the contrast.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public sealed class WorldCanvasTests
{
    // A camera of orthographic size 8 over a 540x960 window: 60 pixels per world unit, (0, 0) at the centre.
    private static (UiScene Ui, Canvas Canvas, Camera Camera) Build()
    {
        var ui = new UiScene();
        var camera = ui.Scene.CreateObject("Camera").AddComponent<Camera>();
        // Orthographic size is half the visible height, so 16 units fill 960 pixels, which gives
        // the 60 pixels per unit used below.
        camera.OrthographicSize = 8f;
        var canvas = UiElements.CreateCanvas(ui.Scene, "WorldUI", sortOrder: 10);
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // Centres a 10x10-unit canvas on the world origin, so an offset from its centre is also a
        // world position.
        canvas.RectTransform.Place(Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
        return (ui, canvas, camera);
    }

    [Fact]
    public void World_space_canvas_places_elements_in_world_units_through_the_camera()
    {
        var (ui, canvas, camera) = Build();
        using var _ = ui;
        // Centre (2, 1) appears at pixel (390, 540), and the width of one unit becomes 60 pixels.
        var popup = UiElements.CreateRect("Popup", canvas.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(2f, 1f), new Vector2(1f, 0.5f));

        var screen = UiGeometry.ScreenRect(popup);

        Assert.Equal(camera.WorldToScreenPoint(new Vector3(2f, 1f, 0f)).X, screen.Center.X, 3);
        Assert.Equal(camera.WorldToScreenPoint(new Vector3(2f, 1f, 0f)).Y, screen.Center.Y, 3);
        Assert.Equal(60f, screen.Width, 3);
        Assert.Equal(60f, canvas.ScaleFactor, 3);
    }

    [Fact]
    public void World_space_buttons_are_clicked_where_the_camera_shows_them()
    {
        var (ui, canvas, camera) = Build();
        using var _ = ui;
        var rect = UiElements.CreateRect("Target", canvas.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(-1f, -2f), new Vector2(1f, 1f));
        rect.SceneObject.AddComponent<Image>();
        var clicks = UiScene.CountClicks(rect.SceneObject.AddComponent<Button>());

        var point = camera.WorldToScreenPoint(new Vector3(-1f, -2f, 0f));
        ui.Host.ClickAt(new Vector2(point.X, point.Y));
        // The target reaches 30 pixels either side of its centre, so 40 is just outside.
        ui.Host.ClickAt(new Vector2(point.X + 40f, point.Y)); // two thirds of a unit to the side: a miss

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Overlay_canvas_ignores_its_transform_and_world_canvas_follows_it()
    {
        var (ui, canvas, _) = Build();
        using var _ = ui;
        canvas.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // Read after the move: one unit to the right of the screen centre at 270 is 330.
        var before = canvas.CanvasToScreen(Vector2.Zero);
        Assert.Equal(270f + 60f, before.X, 3);

        // Scaling the overlay's transform must change nothing: its origin stays at the screen
        // corner and its factor stays 540 / 1080.
        ui.Canvas.Transform.LocalScale = new Vector3(3f);
        Assert.Equal(Vector2.Zero, ui.Canvas.CanvasToScreen(Vector2.Zero));
        Assert.Equal(0.5f, ui.Canvas.ScaleFactor, 5);
    }
}
