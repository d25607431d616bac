/*
 * Exercises the system that runs developer GUI clients on a runtime, from installation to painted
 * output. A test installs it on a TestHost, adds clients whose drawing is given as a delegate, and
 * steps frames; stepping calls the clients and fills Gui.DrawItems. Some tests then inspect those
 * items or the recorded calls, and others turn them into a DrawList through Render or
 * SceneRenderer. Drawing is recorded in a frame first and painted separately, so a frame must be
 * stepped before anything is rendered.
 */
using System.Numerics;
using Vantrel.Engine.DevGui;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Testing;

namespace Vantrel.Engine.Tests.DevGui;

public class DevGuiSystemTests
{
    private sealed class Client(string name, List<string> calls, Action<ImmediateGui>? draw = null) : IDevGuiClient
    {
        public void OnGui(ImmediateGui gui)
        {
            // Recorded before drawing, so a client that throws still leaves its entry; the layer
            // is the one the system set for this client.
            calls.Add($"{name}@{gui.Layer}");
            draw?.Invoke(gui);
        }
    }

    [Fact]
    public void Install_adds_one_system_per_runtime_that_runs_its_clients_every_frame_until_uninstalled()
    {
        using var host = new TestHost();
        var calls = new List<string>();
        var system = DevGuiSystem.Install(host.Runtime);
        // A repeated install returns the existing system, so clients added through either
        // reference share one list.
        Assert.Same(system, DevGuiSystem.Install(host.Runtime));
        Assert.Same(system, DevGuiSystem.Find(host.Runtime));
        system.AddClient(new Client("tool", calls));

        host.StepFrames(2);
        Assert.Equal(["tool@0", "tool@0"], calls);

        Assert.True(DevGuiSystem.Uninstall(host.Runtime));
        host.StepFrames(1);
        // Still the two calls from before, so the step after uninstalling ran no client.
        Assert.Equal(2, calls.Count);
        Assert.Null(DevGuiSystem.Find(host.Runtime));
    }

    [Fact]
    public void Clients_run_by_order_then_by_addition_each_a_layer_above_the_last()
    {
        using var host = new TestHost();
        var calls = new List<string>();
        var system = DevGuiSystem.Install(host.Runtime);
        // The highest possible order puts this client last although it is added first.
        system.AddClient(new Client("console", calls), int.MaxValue);
        system.AddClient(new Client("editor", calls));
        system.AddClient(new Client("lines", calls));
        system.AddClient(new Client("first", calls), -1);

        host.StepFrames(1);

        // Sorted by order -1, 0, 0, int.MaxValue; editor and lines tie and keep the order they
        // were added in. Layers count up from 0 in that same sequence.
        Assert.Equal(["first@0", "editor@1", "lines@2", "console@3"], calls);
    }

    [Fact]
    public void A_failing_client_is_logged_its_open_groups_closed_and_the_others_still_drawn()
    {
        using var host = new TestHost();
        using var log = Log.Capture();
        var calls = new List<string>();
        var system = DevGuiSystem.Install(host.Runtime);
        // Throws with a group still open, so the system has to handle both the exception and the
        // unfinished layout.
        system.AddClient(new Client("broken", calls, g =>
        {
            g.BeginVertical();
            throw new InvalidOperationException("drawing failed");
        }));
        // Leaves a group open without throwing, which is reported by the log message about 1 open
        // group.
        system.AddClient(new Client("careless", calls, g => g.BeginHorizontal()));
        system.AddClient(new Client("fine", calls, g => g.Label("still here")));

        host.StepFrames(2);

        // One call for each of the two frames: earlier failures neither stop the frame nor remove
        // later clients.
        Assert.Equal(2, calls.Count(c => c.StartsWith("fine", StringComparison.Ordinal)));
        Assert.Contains(system.Gui.DrawItems.ToArray(), i => i.Text == "still here");
        Assert.Contains(log.Entries, e => e.Exception?.Message == "drawing failed");
        Assert.Contains(log.Entries, e => e.Message.Contains("left 1 GUI group(s) open", StringComparison.Ordinal));
        // The frame was still ended properly, despite the exception inside it.
        Assert.False(system.Gui.IsInFrame);
    }

    [Fact]
    public void Each_client_starts_at_the_systems_scale_and_styles_whatever_the_one_before_set()
    {
        using var host = new TestHost();
        var system = DevGuiSystem.Install(host.Runtime);
        var skin = GuiStyleSheet.CreateDefault();
        var seen = new List<(float Scale, GuiStyleSheet Styles)>();
        // Changes both settings and leaves them changed, so any leak would reach the next client,
        // and also the next frame.
        system.AddClient(new Client("editor", [], g =>
        {
            g.Scale = 1.92f;
            g.Styles = skin;
        }));
        system.AddClient(new Client("console", [], g => seen.Add((g.Scale, g.Styles))));
        var styles = system.Gui.Styles;

        host.StepFrames(2);

        // 1 is the scale the GUI had on installation, and the styles are those read before the
        // first frame, not the editor's skin.
        Assert.All(seen, s => Assert.Equal((1f, styles), s));
    }

    [Fact]
    public void An_engine_click_in_y_up_pixels_reaches_a_button_at_the_top_of_the_screen()
    {
        using var host = new TestHost();
        var clicks = 0;
        var system = DevGuiSystem.Install(host.Runtime);
        // Set on the system outside a client, so it is the scale each client starts at; the button
        // is therefore hit-tested in scaled pixels.
        system.Gui.Scale = 2f;
        system.AddClient(new Client("tool", [], g =>
        {
            if (g.Button("Close"))
            {
                clicks++;
            }
        }));
        // Nothing has a position until a frame is drawn, so this one only finds the button.
        host.StepFrames(1);
        var button = system.Gui.DrawItems[0].PixelRect;

        // PixelRect counts y down from the top, whereas engine input counts it up from the bottom,
        // so y is subtracted from the screen height.
        host.Input.Click(new Vector2(button.Center.X, host.Backend.ScreenSize.Y - button.Center.Y));
        host.StepFrames(1);
        // The same y without the flip lands near the bottom of the screen, off the button, so the
        // count must stay at 1.
        host.Input.Click(new Vector2(button.Center.X, button.Center.Y));
        host.StepFrames(1);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Rendering_paints_the_frame_top_down_in_pixels_of_each_items_scale()
    {
        using var host = new TestHost();
        var system = DevGuiSystem.Install(host.Runtime);
        system.AddClient(new Client("small", [], g => g.Button("one")));
        system.AddClient(new Client("big", [], g =>
        {
            g.Scale = 3f;
            // At scale 3 this covers x from 30 to 330 and y from 60 to 150 in pixels, the ranges
            // checked below.
            g.Label(new Rect(10f, 20f, 100f, 30f), "three");
            g.Scale = 1f;
        }));
        host.StepFrames(1);
        var list = new DrawList();

        system.Render(new Painter(list), list);

        Assert.True(list.Indices.Length > 0);
        var texts = list.Texts.ToArray();
        Assert.Equal(2, texts.Length);
        Assert.Equal(1f, texts[0].Scale);
        // The first client's button sits at the top, so a small y confirms that painting also runs
        // downwards.
        Assert.InRange(texts[0].Origin.Y, 0f, 20f);
        Assert.Equal(3f, texts[1].Scale);
        Assert.InRange(texts[1].Origin.Y, 60f, 150f);
        Assert.InRange(texts[1].Origin.X, 30f, 330f);
    }

    [Fact]
    public void Rendering_skips_what_lies_off_the_screen()
    {
        using var host = new TestHost();
        var system = DevGuiSystem.Install(host.Runtime);
        system.AddClient(new Client("page", [], g =>
        {
            g.Button(new Rect(0f, 2000f, 100f, 30f), "below");
            // Its right edge is at -300 + 100 = -200, wholly left of the screen.
            g.Button(new Rect(-300f, 0f, 100f, 30f), "left");
        }));
        host.StepFrames(1);
        var list = new DrawList();

        system.Render(new Painter(list), list);

        // A background and a text for each of the two buttons: the frame still records them, and
        // it is Render that leaves them out.
        Assert.Equal(4, system.Gui.DrawItems.Length);
        Assert.Equal(0, list.VertexCount);
        Assert.Empty(list.Texts.ToArray());
    }

    [Fact]
    public void The_scene_renderer_paints_the_gui_last_over_the_window()
    {
        using var host = new TestHost();
        host.LoadEmptyScene();
        var system = DevGuiSystem.Install(host.Runtime);
        system.AddClient(new Client("tool", [], g => g.Label("on top")));
        host.StepFrames(1);
        var frame = new FrameDrawing();

        new SceneRenderer().Build(host.Runtime, frame);

        // A pass without a target draws to the window; the last such pass is what ends up on top.
        var window = frame.Passes.ToArray().Last(p => p.Target is null).List;
        var texts = window.Texts.ToArray();
        Assert.NotEmpty(texts);
        Assert.Contains(system.Gui.DrawItems.ToArray(), i => i.Text == "on top");
        // The final text of the final window pass lies in the top 30 pixels, where the label was
        // laid out.
        Assert.InRange(texts[^1].Origin.Y, 0f, 30f);
    }
}
