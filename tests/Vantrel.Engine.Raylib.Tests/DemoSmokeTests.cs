using Vantrel.Engine.Testing;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>Runs the demo scene in the real window on the Raylib backend and checks the saved screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class DemoSmokeTests : IDisposable
{
    private readonly TempFolder _folder = new("vantrel-demo-");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Demo_scene_shows_its_widgets_in_their_colours_at_their_places()
    {
        var path = _folder.File("demo.png");
        using (var backend = new RaylibBackend(new WindowOptions { Width = 540, Height = 960, TargetFrameRate = 0 }))
        using (var runtime = new EngineRuntime(backend))
        {
            runtime.Scenes.Registry.Register("Demo", context => DemoScene.Build(context.Scene));
            runtime.Scenes.LoadAsync("Demo");
            for (var frame = 1; frame <= 10; frame++)
            {
                if (frame == 10)
                {
                    backend.RequestScreenshot(path);
                }

                runtime.RunFrame();
            }
        }

        var shot = ScreenshotPixels.Load(path);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColorCount() > 200, "The screenshot looks blank.");

        // Screen pixels are half the reference units here (540x960 shows 1080x1920).
        shot.AssertColor(270, 5, "#3A2E63");     // top bar
        shot.AssertColor(270, 200, "#2A1F4A");   // world strip: the camera's background
        shot.AssertColor(480, 200, "#FF7BD5");   // particles drawn as dots in the world
        shot.AssertColor(408, 200, "#FF7BD5");
        shot.AssertColor(444, 200, "#2A1F4A");   // and the background between them
        shot.AssertColor(50, 420, "#4CD964");    // health bar, filled part (60% of 60..460)
        shot.AssertColor(210, 420, "#33295A");   // health bar, empty part
        shot.AssertColor(265, 395, "#5CF2D6");   // raw image: the chequer's first square
        shot.AssertColor(290, 395, "#FF5A5F");   // and the next
        shot.AssertColor(300, 820, "#3A2E63");   // board panel body below the list
        shot.AssertColor(62, 512, "#4B3C7D");    // first cell's corner area
        shot.AssertColor(395, 860, "#6B6480");   // disabled button body
        shot.AssertColor(175, 890, "#FF951D", tolerance: 14); // primary button: its gradient's middle
        shot.AssertColor(24, 890, "#46AAFF", tolerance: 14);  // secondary button: its gradient's middle
    }
}
