/*
 * Checks how ImmediateGui controls respond to the pointer: clicks, hovering, toggles, layers,
 * tooltips and scale. The GUI keeps no control objects, so each test passes its drawing code to
 * GuiHarness again for every frame. A first frame is usually drawn just to lay things out;
 * positions are then read from its draw items and used to aim the pointer in later frames. Results
 * show up in the values the controls return and in the states of the drawn items.
 */
using System.Numerics;
using Vantrel.Engine.DevGui;

namespace Vantrel.Engine.Tests.DevGui;

public class ImmediateGuiInteractionTests
{
    /// <summary>
    /// Shared drawing for the button tests; clicks are collected in the list. The constant result
    /// is not read, it only gives the lambdas a value to return through the harness's generic
    /// Frame.
    /// </summary>
    private static bool TwoButtons(ImmediateGui g, List<string> clicks, bool secondEnabled = true)
    {
        if (g.Button("Save"))
        {
            clicks.Add("Save");
        }

        if (g.Button("Load", enabled: secondEnabled))
        {
            clicks.Add("Load");
        }

        return false;
    }

    [Fact]
    public void A_button_clicks_when_released_over_it_after_being_pressed_on_it()
    {
        var gui = new GuiHarness();
        var clicks = new List<string>();
        gui.Frame(g => TwoButtons(g, clicks));
        var save = gui.CenterOf("Save");

        // Pressing alone only makes the button active; the click is reported by the frame that
        // sees the release.
        gui.Frame(g => TwoButtons(g, clicks), save, held: true);
        Assert.Empty(clicks);
        Assert.Equal(GuiControlState.Active, gui.ControlOf("Save").State);

        gui.Frame(g => TwoButtons(g, clicks), save, held: false);
        Assert.Equal(["Save"], clicks);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_is_a_click()
    {
        var gui = new GuiHarness();
        var clicks = new List<string>();
        gui.Frame(g => TwoButtons(g, clicks));
        var load = gui.CenterOf("Load");

        // The harness sets the pointer held and then runs prepare before the GUI begins, so both
        // edges fall into one frame.
        gui.Frame(g => TwoButtons(g, clicks), load, held: true, prepare: i => i.SetPointer(load, held: false));

        Assert.Equal(["Load"], clicks);
    }

    /// <summary>
    /// Both directions are tried because the buttons are drawn in a fixed order: the release may be
    /// over one handled before or after the pressed one.
    /// </summary>
    [Theory]
    [InlineData("Save", "Load")]
    [InlineData("Load", "Save")]
    public void A_press_dragged_off_a_button_clicks_nothing(string pressed, string released)
    {
        var gui = new GuiHarness();
        var clicks = new List<string>();
        gui.Frame(g => TwoButtons(g, clicks));

        gui.Frame(g => TwoButtons(g, clicks), gui.CenterOf(pressed), held: true);
        gui.Frame(g => TwoButtons(g, clicks), gui.CenterOf(released), held: false);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_disabled_button_is_drawn_disabled_and_never_clicks()
    {
        var gui = new GuiHarness();
        var clicks = new List<string>();
        gui.Frame(g => TwoButtons(g, clicks, secondEnabled: false));
        var load = gui.CenterOf("Load");

        gui.Click(g => TwoButtons(g, clicks, secondEnabled: false), load);

        Assert.Empty(clicks);
        Assert.Equal(GuiControlState.Disabled, gui.ControlOf("Load").State);
        // The label carries the state as well as the background, so its style can follow.
        Assert.Equal(GuiControlState.Disabled, gui.TextItem("Load").State);
    }

    [Fact]
    public void The_pointer_over_an_enabled_control_shows_it_hovered()
    {
        var gui = new GuiHarness();
        var clicks = new List<string>();
        gui.Frame(g => TwoButtons(g, clicks));
        // Without a held argument the harness keeps the button up, so this is hovering and not a
        // press.
        gui.Frame(g => TwoButtons(g, clicks), gui.CenterOf("Save"));

        Assert.Equal(GuiControlState.Hover, gui.ControlOf("Save").State);
        Assert.Equal(GuiControlState.Normal, gui.ControlOf("Load").State);
        Assert.True(gui.Gui.IsPointerOverGui);

        // Far from both buttons, so no control or background lies under the pointer.
        gui.Frame(g => TwoButtons(g, clicks), new Vector2(700f, 500f));
        Assert.False(gui.Gui.IsPointerOverGui);
    }

    [Fact]
    public void A_toggle_flips_its_value_on_a_click_and_draws_its_box_on_when_set()
    {
        var gui = new GuiHarness();
        var value = false;
        // Stores the returned value back, as a caller must: the toggle keeps no value of its own
        // between frames.
        bool Draw(ImmediateGui g) => value = g.Toggle(value, "Sound");
        gui.Frame(Draw);
        Assert.Equal(GuiControlState.Normal, gui.Gui.DrawItems.ToArray().Single(i => i.Kind == GuiDrawKind.Check).State);

        gui.Click(Draw, gui.CenterOf("Sound"));
        Assert.True(value);
        // For the box, Active means the value is on; the pointer has already been released by this
        // frame.
        Assert.Equal(GuiControlState.Active, gui.Gui.DrawItems.ToArray().Single(i => i.Kind == GuiDrawKind.Check).State);

        gui.Click(Draw, gui.CenterOf("Sound"));
        Assert.False(value);
    }

    [Fact]
    public void A_background_of_a_higher_layer_hides_the_controls_under_it_from_the_pointer()
    {
        var gui = new GuiHarness();
        var clicks = new List<string>();
        void Draw(ImmediateGui g, bool cover)
        {
            TwoButtons(g, clicks);
            // The box is drawn after the buttons but on a higher layer. Since the buttons have
            // answered before the box is drawn, hiding them relies on what an earlier frame drew,
            // hence the frame before the first click.
            g.Layer = 1;
            if (cover)
            {
                g.Box(new Rect(0f, 0f, 800f, 300f));
            }
        }

        gui.Frame(g => Draw(g, cover: true));
        var save = gui.CenterOf("Save");
        gui.Click(g => Draw(g, cover: true), save);
        Assert.Empty(clicks);
        // The covered button does not even show as hovered, yet the pointer counts as over the GUI
        // because of the box.
        Assert.Equal(GuiControlState.Normal, gui.ControlOf("Save").State);
        Assert.True(gui.Gui.IsPointerOverGui);

        // Once the cover is gone, the next frame reaches the button again.
        gui.Frame(g => Draw(g, cover: false));
        gui.Click(g => Draw(g, cover: false), save);
        Assert.Equal(["Save"], clicks);
    }

    [Fact]
    public void A_tooltip_shows_beside_the_pointer_only_while_its_control_is_hovered()
    {
        var gui = new GuiHarness();
        void Draw(ImmediateGui g)
        {
            g.Button("?", GuiStyleSheet.Help);
            // Applies to the control drawn just before it, here the "?" button, so the label after
            // it gets none.
            g.Tooltip("what this does");
            g.Label("plain");
        }

        gui.Frame(Draw, new Vector2(700f, 500f));
        Assert.Null(gui.Gui.HoverTooltip);
        Assert.DoesNotContain("what this does", gui.Texts());

        var help = gui.CenterOf("?");
        gui.Frame(Draw, help);
        Assert.Equal("what this does", gui.Gui.HoverTooltip);
        var tip = gui.TextItem("what this does");
        Assert.Same(gui.Gui.Styles[GuiStyleSheet.Tooltip], tip.Style);
        // GUI y runs downwards, so a larger x and y means right of and below the pointer.
        Assert.True(tip.Rect.X > help.X && tip.Rect.Y > help.Y);
        // The tip's text is the very last item, which puts it above everything else drawn.
        Assert.Equal(tip.Rect, gui.Gui.DrawItems[^1].Rect);
    }

    [Fact]
    public void A_tooltip_near_the_screen_edge_stays_on_the_screen()
    {
        var gui = new GuiHarness();
        void Draw(ImmediateGui g)
        {
            // Ends exactly at the corner, 760 + 40 = 800 and 570 + 30 = 600, so a tip placed right
            // of and below the pointer would leave the screen.
            g.Button(new Rect(760f, 570f, 40f, 30f), "edge");
            g.Tooltip("a long explanation of the control");
        }

        gui.Frame(Draw, new Vector2(790f, 595f));

        // The tip is drawn last as a background followed by its text, so its background is the
        // second item from the end.
        var background = gui.Gui.DrawItems[^2].Rect;
        Assert.True(background.X >= 0f && background.X + background.Width <= 800f);
        Assert.True(background.Y >= 0f && background.Y + background.Height <= 600f);
    }

    [Fact]
    public void Controls_at_a_scale_are_hit_in_pixels_of_that_scale()
    {
        var gui = new GuiHarness(scale: 2f);
        var clicks = new List<string>();
        gui.Frame(g => TwoButtons(g, clicks));
        var load = gui.ControlOf("Load");

        // Rect is in GUI units and PixelRect in screen pixels, twice as large at this scale; the
        // pointer is compared with the latter.
        Assert.Equal(load.Rect.Center * 2f, load.PixelRect.Center);
        gui.Click(g => TwoButtons(g, clicks), load.PixelRect.Center);
        Assert.Equal(["Load"], clicks);

        // The same numbers read as pixels land at half the place, off the button.
        gui.Click(g => TwoButtons(g, clicks), new Vector2(load.Rect.X + 1f, load.Rect.Y + 1f));
        // Skips the one real click recorded above; a hit on Save would be allowed, but not another
        // on Load.
        Assert.DoesNotContain("Load", clicks.Skip(1));
    }
}
