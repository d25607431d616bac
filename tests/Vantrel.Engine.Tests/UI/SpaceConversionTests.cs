using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public sealed class SpaceConversionTests
{
    // Screens of the reference's shape and wider ones (letterboxed at the sides), so the bars are accounted for.
    public static TheoryData<int, int> Screens => new() { { 540, 960 }, { 1000, 960 }, { 540, 1200 } };

    // A camera looking at (2.5, -1.5) that shows 8 units across the reference width: 135 canvas units per world unit.
    private static (UiScene Ui, Camera Camera) Build(int width, int height)
    {
        var ui = new UiScene(width, height);
        var camera = ui.Scene.CreateObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 1920f / 135f * 0.5f;
        camera.Transform.Position = new Vector3(2.5f, -1.5f, -10f);
        return (ui, camera);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_hud_label_has_the_world_position_the_camera_shows_under_its_centre(int width, int height)
    {
        var (ui, camera) = Build(width, height);
        using var _ = ui;
        var bar = UiElements.CreateRect("Bar", ui.Root).PlaceFromTop(0f, 0f, 1080f, 160f);
        var label = UiElements.CreateRect("Label", bar).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(-95f, 0f), new Vector2(250f, 84f));

        var world = SpaceConversion.UiToWorld(label, camera);

        // The label's centre is canvas (445, 1840) from the lower-left: 95 left of and 880 above the canvas centre.
        Assert.Equal(2.5f - (95f / 135f), world.X, 3);
        Assert.Equal(-1.5f + (880f / 135f), world.Y, 3);
        Assert.Equal(0f, world.Z);
        Assert.Equal(UiGeometry.ScreenCenter(label), SpaceConversion.WorldToScreen(world, camera), new Vector2Comparer(0.01f));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void World_points_reach_the_canvas_and_a_ui_parent_and_come_back(int width, int height)
    {
        var (ui, camera) = Build(width, height);
        using var _ = ui;
        var panel = UiElements.CreateRect("Panel", ui.Root).Place(new Vector2(0.25f, 0.75f), new Vector2(0.5f), new Vector2(30f, -40f), new Vector2(300f, 200f));
        panel.LocalScale = new Vector3(2f, 2f, 1f);
        var enemy = new Vector3(6f, 0f, 0f);

        var onCanvas = SpaceConversion.WorldToCanvas(enemy, camera, ui.Canvas);
        Assert.Equal(540f + (3.5f * 135f), onCanvas.X, 2);
        Assert.Equal(960f + (1.5f * 135f), onCanvas.Y, 2);
        var back = SpaceConversion.CanvasToWorld(onCanvas, ui.Canvas, camera);
        Assert.Equal(enemy, back, new Vector3Comparer(0.001f));

        // A child of the panel placed at the local point stands over the enemy on the screen.
        var popup = UiElements.CreateRect("Popup", panel).Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
        popup.LocalPosition = new Vector3(SpaceConversion.WorldToUiLocal(enemy, camera, panel), 0f);
        Assert.Equal(SpaceConversion.WorldToScreen(enemy, camera), UiGeometry.ScreenCenter(popup), new Vector2Comparer(0.01f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
