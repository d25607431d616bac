/*
 * Checks scroll views: how content is measured, how the offset is limited, and how clipping
 * affects drawing and clicks. Page draws the same list of buttons for several tests, followed by
 * one button outside the view. The GuiScrollState belongs to the test and is passed to each frame,
 * carrying offset and measured heights between them. A frame therefore has to run before a test
 * relies on the scroll range or looks up a control's position.
 */
using System.Globalization;
using System.Numerics;
using Vantrel.Engine.DevGui;

namespace Vantrel.Engine.Tests.DevGui;

public class ImmediateGuiScrollViewTests
{
    private static readonly Rect _view = new(0f, 0f, 200f, 100f);

    /// <summary>
    /// Returns the names of the rows clicked in this one frame. With the default 20 rows of height
    /// 20 and gaps of 4, a row starts 24 below the one before, so the view of height 100 overflows.
    /// </summary>
    private static List<string> Page(ImmediateGui gui, GuiScrollState state, int rows = 20)
    {
        var clicked = new List<string>();
        gui.BeginScrollView(state, _view.Width, _view.Height);
        for (var i = 0; i < rows; i++)
        {
            var name = "row " + i.ToString(CultureInfo.InvariantCulture);
            if (gui.Button(name, height: 20f))
            {
                clicked.Add(name);
            }
        }

        gui.EndScrollView();
        gui.Button("after");
        return clicked;
    }

    [Fact]
    public void The_content_is_measured_and_the_offset_kept_within_it()
    {
        var gui = new GuiHarness();
        var state = new GuiScrollState { Offset = 1000f };
        // Nothing has been measured yet, so the scroll range is empty and the offset reads 0
        // despite the 1000 assigned.
        Assert.Equal(0f, state.Offset);

        gui.Frame(g => Page(g, state));

        // 20 rows of 20 and 19 gaps of 4 make 476, as there is no gap after the last row. The
        // largest offset is then 476 - 100 = 376.
        Assert.Equal((20 * 20f) + (19 * 4f), state.ContentHeight);
        Assert.Equal(100f, state.ViewHeight);
        state.Offset = 1000f;
        Assert.Equal(state.ContentHeight - 100f, state.Offset);
        state.Offset = -5f;
        Assert.Equal(0f, state.Offset);
    }

    [Fact]
    public void The_wheel_over_the_view_scrolls_its_content_up_and_elsewhere_does_not()
    {
        var gui = new GuiHarness();
        var state = new GuiScrollState();
        // This frame measures the content. Until then the offset is held at 0 and the wheel could
        // not move it.
        gui.Frame(g => Page(g, state));
        var first = gui.ControlOf("row 0").Rect;

        // The pointer at x = 300 is right of the view, which ends at 200.
        gui.Frame(g => Page(g, state), new Vector2(300f, 50f), prepare: i => i.Scroll = -1f);
        Assert.Equal(0f, state.Offset);

        gui.Frame(g => Page(g, state), new Vector2(50f, 50f), prepare: i => i.Scroll = -1f);
        // One wheel step of -1 adds 30 to the offset, and the rows are already moved up by 30
        // within the same frame.
        Assert.Equal(30f, state.Offset);
        Assert.Equal(first.Y - 30f, gui.ControlOf("row 0").Rect.Y);
    }

    [Fact]
    public void Rows_scrolled_out_of_view_take_no_clicks_and_what_follows_the_view_sits_below_it()
    {
        var gui = new GuiHarness();
        var state = new GuiScrollState();
        var clicks = new List<string>();
        gui.Frame(g => Page(g, state));
        Assert.Equal(_view.Height + 4f, gui.ControlOf("after").Rect.Y);

        // Row 5 lies below the view's bottom: a press there is on nothing of the page.
        var hidden = gui.ControlOf("row 5").PixelRect.Center;
        gui.Frame(g => clicks.AddRange(Page(g, state)), hidden, held: true);
        gui.Frame(g => clicks.AddRange(Page(g, state)), hidden, held: false);
        Assert.Empty(clicks);

        state.Offset = 100f;
        // The rows need a frame at the new offset before their position is read. Row 5 moves from
        // 5 * 24 = 120 to 20, inside the view.
        gui.Frame(g => Page(g, state));
        var shown = gui.ControlOf("row 5").PixelRect.Center;
        gui.Frame(g => clicks.AddRange(Page(g, state)), shown, held: true);
        gui.Frame(g => clicks.AddRange(Page(g, state)), shown, held: false);
        Assert.Equal(["row 5"], clicks);
    }

    [Fact]
    public void The_view_clips_its_content_and_shows_a_bar_only_when_it_overflows()
    {
        var gui = new GuiHarness();
        var state = new GuiScrollState();
        gui.Frame(g => Page(g, state));
        var items = gui.Gui.DrawItems.ToArray();
        Assert.Equal(_view, items.Single(i => i.Kind == GuiDrawKind.ClipBegin).Rect);
        // The count allows two draw items for each of the 20 rows, so rows outside the view are
        // still emitted and it is the clip that hides them.
        Assert.Equal(20 * 2, Array.FindIndex(items, i => i.Kind == GuiDrawKind.ClipEnd) - Array.FindIndex(items, i => i.Kind == GuiDrawKind.ClipBegin) - 1);
        Assert.Contains(items, i => i.Style == gui.Gui.Styles[GuiStyleSheet.ScrollBar]);

        // Two rows need 2 * 20 + 4 = 44, which fits in 100.
        gui.Frame(g => Page(g, state, rows: 2));
        Assert.DoesNotContain(gui.Gui.DrawItems.ToArray(), i => i.Style == gui.Gui.Styles[GuiStyleSheet.ScrollBar]);
    }

    [Fact]
    public void A_view_at_a_fixed_rect_takes_no_space_around_it()
    {
        var gui = new GuiHarness();
        var after = gui.Frame(g =>
        {
            g.BeginScrollView(new Rect(300f, 300f, 100f, 100f), new GuiScrollState());
            g.Label("inside");
            g.EndScrollView();
            return g.Label("outside");
        });

        Assert.Equal(Vector2.Zero, after.Min);
        // The text lies inside its label by 2 and 4, so taking that off gives the label's corner,
        // which is the view's corner.
        Assert.Equal(new Vector2(300f, 300f), gui.TextItem("inside").Rect.Min - new Vector2(2f, 4f));
    }

    [Fact]
    public void Areas_and_scroll_views_end_only_their_own_kind()
    {
        var gui = new GuiHarness();
        Assert.Throws<InvalidOperationException>(() => gui.Frame(g =>
        {
            // The scroll view is the innermost open group, so EndArea finds the wrong kind and
            // throws.
            g.BeginScrollView(_view, new GuiScrollState());
            g.EndArea();
        }));
    }
}
