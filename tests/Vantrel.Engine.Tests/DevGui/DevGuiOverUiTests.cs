/*
 * Checks that a click on a scene button is blocked where the developer GUI was last drawn and goes
 * through elsewhere. One button fills the canvas while a GUI client covers the upper half of the
 * screen, so the click position alone decides who gets it. The client's cover is then hidden to
 * show that the block ends with it.
 */
using System.Numerics;
using Vantrel.Engine.DevGui;
using Vantrel.Engine.Testing;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.DevGui;

public class DevGuiOverUiTests
{
    private sealed class Cover : IDevGuiClient
    {
        public bool Shown { get; set; } = true;

        public void OnGui(ImmediateGui gui)
        {
            if (Shown)
            {
                // GUI coordinates run down from the top, so this is the upper half.
                gui.Box(new Rect(0f, 0f, gui.ViewSize.X, gui.ViewSize.Y / 2f));
            }
        }
    }

    [Fact]
    public void Ui_under_the_gui_as_last_drawn_gets_no_click_and_ui_beside_it_does()
    {
        using var host = new TestHost();
        var scene = host.LoadEmptyScene();
        UiElements.CreateEventSystem(scene);
        var canvas = UiElements.CreateCanvas(scene);
        var image = UiElements.Create<Image>("Button", canvas.SceneObject.Transform);
        image.RectTransform.Fill();
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var cover = new Cover();
        DevGuiSystem.Install(host.Runtime).AddClient(cover);
        var screen = host.Backend.ScreenSize;
        // Engine pixels run up from the bottom: 0.9 of the height lies under the cover and 0.1
        // lies clear of it.
        var top = new Vector2(screen.X / 2f, screen.Y * 0.9f);
        var bottom = new Vector2(screen.X / 2f, screen.Y * 0.1f);

        // The pointer jumps to each click, as a finger does: what counts is where it lands.
        host.StepFrames(1);
        host.ClickAt(top);
        Assert.Equal(0, clicks);

        host.ClickAt(bottom);
        Assert.Equal(1, clicks);

        // Returning from the uncovered half must not let the click through, so the count stays at
        // 1.
        host.ClickAt(top);
        Assert.Equal(1, clicks);

        cover.Shown = false;
        // A frame has to be drawn without the box first, since blocking follows what was last
        // drawn.
        host.StepFrames(1);
        host.ClickAt(top);
        Assert.Equal(2, clicks);
    }
}
