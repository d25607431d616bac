/*
 * Checks where the immediate-mode GUI puts and sizes its controls by running small frames and
 * comparing the rectangles that result. The layout tests hand a callback to GuiHarness.Frame,
 * carry rectangles out of it through captured locals or its return value, and assert once the
 * frame is over. Sheet supplies paddings and spacings that differ from each other, so an expected
 * number points to one source. The tests of group balance and frame order drive ImmediateGui
 * directly instead, because they need control over Begin and End themselves.
 */
using System.Numerics;
using Vantrel.Engine.DevGui;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.DevGui;

public class ImmediateGuiLayoutTests
{
    /// <summary>
    /// Spacing is 5 here while the gap in an unstyled group is 4, so a test that expects 4 also
    /// shows that a control's own style does not set the distance to its neighbour.
    /// </summary>
    private static readonly GuiStyle _plain = new() { Padding = new GuiSpacing(2f), Spacing = 5f };

    private static GuiStyleSheet Sheet()
    {
        var sheet = GuiStyleSheet.CreateDefault();
        sheet[GuiStyleSheet.Label] = _plain;
        sheet[GuiStyleSheet.Button] = _plain;
        // The four paddings are all different, in the order left, right, top, bottom, so a swapped
        // side changes an expected number. The background makes the group emit a draw item that
        // can be measured.
        sheet["row"] = _plain with { Background = Color.Black, Padding = new GuiSpacing(10f, 20f, 3f, 7f) };
        return sheet;
    }

    [Fact]
    public void Controls_of_a_column_stack_down_and_of_a_row_go_right_with_the_spacing_between()
    {
        var gui = new GuiHarness(Sheet());
        // The locals need a value up front because the compiler does not count assignments made
        // inside the lambda.
        Rect a = default, b = default, c = default, d = default;
        gui.Frame(g =>
        {
            a = g.Label("first");
            b = g.Label("second", width: 100f);
            g.BeginHorizontal();
            c = g.Label("left");
            g.Button("right");
            // Button returns whether it was clicked, not its rectangle, so LastRect has to be read
            // before another control is laid out.
            d = g.LastRect;
            g.EndHorizontal();
        });

        Assert.Equal(Vector2.Zero, a.Min);
        // The second label starts one label height plus the gap of 4 below the first.
        Assert.Equal(new Vector2(0f, a.Height + 4f), b.Min);
        Assert.Equal(100f, b.Width);
        Assert.Equal(b.Y + b.Height + 4f, c.Y);
        Assert.Equal(c.X + c.Width + 4f, d.X);
        Assert.Equal(c.Y, d.Y);
    }

    [Fact]
    public void A_styled_group_pads_its_children_spaces_them_by_its_style_and_its_background_holds_them()
    {
        var gui = new GuiHarness(Sheet());
        Rect first = default, second = default, after = default;
        gui.Frame(g =>
        {
            g.BeginHorizontal("row");
            first = g.Label("one");
            second = g.Label("two");
            g.EndHorizontal();
            after = g.Label("below");
        });

        // The group's background is the first draw item, ahead of the labels it lies behind,
        // although its size depends on those labels.
        var background = gui.Gui.DrawItems[0];
        Assert.Equal(GuiDrawKind.Background, background.Kind);
        Assert.Equal(new Vector2(10f, 3f), first.Min);
        Assert.Equal(first.X + first.Width + 5f, second.X);
        // The width runs to the right edge of the second label plus the right padding of 20. The
        // height is one label plus 3 above and 7 below.
        Assert.Equal(new Rect(0f, 0f, second.X + second.Width + 20f, first.Height + 10f), background.Rect);
        Assert.Equal(background.Rect.Height + 4f, after.Y);
    }

    [Fact]
    public void Nested_groups_take_the_size_of_what_they_hold()
    {
        var gui = new GuiHarness(Sheet());
        Rect inner = default, next = default;
        gui.Frame(g =>
        {
            g.BeginHorizontal();
            g.BeginVertical();
            inner = g.Label("top", width: 50f);
            g.Label("bottom", width: 80f);
            g.EndVertical();
            next = g.Label("beside");
            g.EndHorizontal();
        });

        Assert.Equal(Vector2.Zero, inner.Min);
        // The inner column is as wide as its widest child: max(50, 80) = 80, and the gap of 4 puts
        // the next label at 84. It also returns to the top of the row, not below the column.
        Assert.Equal(new Vector2(84f, 0f), next.Min);
    }

    [Fact]
    public void An_area_places_its_column_at_a_fixed_rect_and_takes_no_space_around_it()
    {
        var gui = new GuiHarness(Sheet());
        Rect inside = default, outside = default;
        gui.Frame(g =>
        {
            g.BeginArea(new Rect(100f, 200f, 300f, 100f), "row");
            inside = g.Label("in");
            g.EndArea();
            outside = g.Label("out");
        });

        // The label is offset from the area's corner by the left and top padding: 100 + 10 and 200
        // + 3.
        Assert.Equal(new Vector2(110f, 203f), inside.Min);
        Assert.Equal(Vector2.Zero, outside.Min);
        // The area keeps its given size even though its single label does not determine it, unlike
        // a group, which fits its content.
        Assert.Equal(new Rect(100f, 200f, 300f, 100f), gui.Gui.DrawItems[0].Rect);
    }

    [Fact]
    public void Fixed_and_minimum_sizes_of_a_style_override_the_content()
    {
        var sheet = Sheet();
        // A one-character caption keeps the content small, so both the fixed width and the minimum
        // height have to come from the style.
        sheet["wide"] = _plain with { FixedWidth = 120f, MinHeight = 40f };
        var gui = new GuiHarness(sheet);
        var rect = gui.Frame(g =>
        {
            g.Button("?", "wide");
            return g.LastRect;
        });

        Assert.Equal(120f, rect.Width);
        Assert.Equal(40f, rect.Height);
    }

    [Fact]
    public void A_wrapping_style_breaks_a_label_of_a_set_width_into_lines_and_grows_it_down()
    {
        var sheet = Sheet();
        sheet["wrap"] = _plain with { WordWrap = true };
        var gui = new GuiHarness(sheet);
        const string Text = "several words that cannot share one narrow line";
        Rect one = default, wrapped = default, unset = default;
        gui.Frame(g =>
        {
            one = g.Label(Text);
            wrapped = g.Label(Text, "wrap", width: 80f);
            unset = g.Label(Text, "wrap");
        });

        Assert.Equal(80f, wrapped.Width);
        // The bound is 46: three times 14, plus the padding of 2 above and 2 below. It is a lower
        // limit, so more lines also pass.
        Assert.True(wrapped.Height >= (3 * 14f) + 4f);
        // Without a set width there is nothing to wrap against, so the label measures the same as
        // with the style that does not wrap.
        Assert.Equal(one.Size, unset.Size);
    }

    [Fact]
    public void The_scale_leaves_layout_units_alone_and_maps_them_to_pixels()
    {
        var gui = new GuiHarness(Sheet(), scale: 2f);
        var rect = gui.Frame(g => g.Label("x", width: 30f));

        Assert.Equal(new Vector2(400f, 300f), gui.Gui.ViewSize);
        Assert.Equal(30f, rect.Width);
        // The last draw item is the label's text, inset by the padding of 2 and then doubled: it
        // starts at 2 * 2 = 4 and is (30 - 4) * 2 = 52 pixels wide.
        Assert.Equal(new Rect(4f, 4f, 52f, (rect.Height - 4f) * 2f), gui.Gui.DrawItems[^1].PixelRect);
    }

    [Theory]
    [InlineData("horizontal-vertical")]
    [InlineData("area-vertical")]
    [InlineData("unclosed")]
    [InlineData("extra-end")]
    public void Unbalanced_groups_are_refused(string mistake)
    {
        var gui = new ImmediateGui(font: FontLibrary.Approximate);
        gui.Begin(new Vector2(100f, 100f));
        // Begin stays outside the assertion, so only the mismatched calls can satisfy it. In the
        // unclosed case it is End that throws, since a group is still open; in the others it is
        // the end call without a matching begin.
        Assert.Throws<InvalidOperationException>(() =>
        {
            switch (mistake)
            {
                case "horizontal-vertical":
                    gui.BeginHorizontal();
                    gui.EndVertical();
                    break;
                case "area-vertical":
                    gui.BeginArea(new Rect(0f, 0f, 10f, 10f));
                    gui.EndVertical();
                    break;
                case "unclosed":
                    gui.BeginVertical();
                    gui.End();
                    break;
                case "extra-end":
                    gui.EndHorizontal();
                    break;
            }
        });
    }

    [Fact]
    public void Frames_must_be_begun_before_controls_and_ended_before_the_next()
    {
        var gui = new ImmediateGui(font: FontLibrary.Approximate);
        Assert.Throws<InvalidOperationException>(() => gui.Label("early"));
        gui.Begin(new Vector2(10f, 10f));
        // The frame from the line above is still open, so a second Begin is refused even with the
        // same size.
        Assert.Throws<InvalidOperationException>(() => gui.Begin(new Vector2(10f, 10f)));
        gui.BeginVertical();
        // The scale cannot be changed here, while the frame and a group in it are open.
        Assert.Throws<InvalidOperationException>(() => gui.Scale = 2f);
    }

    [Fact]
    public void A_missing_named_style_is_an_error_naming_it()
    {
        var gui = new GuiHarness();
        // The harness gets no sheet of its own here. The lookup fails while the label is drawn,
        // and the exception passes through Frame to the test.
        var error = Assert.Throws<KeyNotFoundException>(() => gui.Frame(g => g.Label("x", "headline")));
        Assert.Contains("\"headline\"", error.Message, StringComparison.Ordinal);
    }
}
