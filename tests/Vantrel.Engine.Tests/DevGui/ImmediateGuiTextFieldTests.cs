/*
 * Checks keyboard focus, cursor placement and editing in text fields, both for fields given a
 * string and for fields working on a caller's GuiTextEditor. Number tests start from
 * FocusedNumberField, which draws a NumberTool once and clicks into its field; later frames then
 * feed typed characters or keys through the prepare callback. A focused string field keeps its own
 * buffer between frames, and it is released when focus ends. The tests compare that buffer, seen
 * through Shown, with the stored Value, since the two may differ during editing.
 */
using System.Globalization;
using System.Numerics;
using Vantrel.Engine.DevGui;

namespace Vantrel.Engine.Tests.DevGui;

public class ImmediateGuiTextFieldTests
{
    /// <summary>A tool editing an int as the configuration editor does: stored only when the text converts.</summary>
    private sealed class NumberTool
    {
        public int Value { get; set; } = 42;

        public string? Shown { get; private set; }

        public void Draw(ImmediateGui gui)
        {
            gui.BeginHorizontal();
            gui.Label("Coins");
            // The value is formatted anew each frame, but while the field has focus it returns its
            // edited buffer. That is why "42x" survives a frame in which Value is still 42.
            var text = gui.TextField(Value.ToString(CultureInfo.InvariantCulture), width: 120f);
            // Empty or unparsable text leaves Value as it was, so an unfinished edit never
            // overwrites the number.
            if (text.Length > 0 && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
            {
                Value = parsed;
            }

            // The text is recorded whether or not it converted, so tests can see what the field
            // holds apart from the value.
            Shown = text;
            gui.EndHorizontal();
            // Gives the tests something to press outside the field.
            gui.Button("Elsewhere");
        }
    }

    private static (GuiHarness Gui, NumberTool Tool) FocusedNumberField()
    {
        var gui = new GuiHarness();
        var tool = new NumberTool();
        // The field has to be drawn once before its rectangle can be looked up by its text.
        gui.Frame(tool.Draw);
        var field = gui.ControlOf("42").PixelRect;
        // The click lands 2 pixels inside the right edge, past the short text, which puts the
        // cursor after the last digit.
        gui.Click(tool.Draw, new Vector2(field.X + field.Width - 2f, field.Center.Y));
        return (gui, tool);
    }

    [Fact]
    public void A_press_focuses_the_field_with_the_cursor_at_the_end_of_a_click_past_the_text()
    {
        var (gui, tool) = FocusedNumberField();

        Assert.True(gui.Gui.HasKeyboardFocus);
        gui.Frame(tool.Draw, prepare: i => i.Type("7"));
        Assert.Equal(427, tool.Value);
        var items = gui.Gui.DrawItems.ToArray();
        var text = items.Single(i => i.Kind == GuiDrawKind.Text && i.Text == "427").Rect;
        var caret = items.Single(i => i.Kind == GuiDrawKind.Caret).Rect;
        var digit = gui.Gui.Font.Regular.Metrics.Advance('0', gui.Gui.Styles[GuiStyleSheet.TextField].FontSize);
        // The caret belongs after all three digits of "427", so it is three digit widths from the
        // start of the text. The last argument compares to three decimals, which absorbs float
        // rounding.
        Assert.Equal(text.X + (3 * digit), caret.X, 3);
    }

    [Fact]
    public void A_press_inside_the_text_puts_the_cursor_between_the_nearest_characters()
    {
        var gui = new GuiHarness();
        var tool = new NumberTool { Value = 1234 };
        gui.Frame(tool.Draw);
        var text = gui.TextItem("1234").Rect;

        // Digits are equally wide: two and a bit digits in, the cursor goes after the second.
        var digit = gui.Gui.Font.Regular.Metrics.Advance('0', gui.Gui.Styles[GuiStyleSheet.TextField].FontSize);
        // At 2.3 digit widths the nearest gap is the one after "12", so typing 0 turns 1234 into
        // 12034.
        gui.Click(tool.Draw, new Vector2(text.X + (digit * 2.3f), text.Center.Y));
        gui.Frame(tool.Draw, prepare: i => i.Type("0"));

        Assert.Equal(12034, tool.Value);
    }

    [Fact]
    public void Letters_typed_into_a_number_stay_in_the_field_and_leave_the_value_alone()
    {
        var (gui, tool) = FocusedNumberField();

        gui.Frame(tool.Draw, prepare: i => i.Type("x"));
        Assert.Equal(42, tool.Value);
        Assert.Equal("42x", tool.Shown);
        Assert.Contains("42x", gui.Texts());

        gui.Frame(tool.Draw, prepare: i => i.PressKey(Key.Backspace));
        Assert.Equal("42", tool.Shown);
        Assert.Equal(42, tool.Value);
    }

    [Fact]
    public void An_emptied_field_keeps_showing_empty_while_the_value_stays()
    {
        var (gui, tool) = FocusedNumberField();

        // Both presses arrive in one frame and each must remove a digit. The field then stays
        // empty although the tool still passes "42" in.
        gui.Frame(tool.Draw, prepare: i =>
        {
            i.PressKey(Key.Backspace);
            i.PressKey(Key.Backspace);
        });

        Assert.Equal(string.Empty, tool.Shown);
        Assert.Equal(42, tool.Value);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void Enter_or_escape_ends_the_focus_and_later_typing_goes_nowhere(Key key)
    {
        var (gui, tool) = FocusedNumberField();
        gui.Frame(tool.Draw, prepare: i => i.Type("1"));

        gui.Frame(tool.Draw, prepare: i => i.PressKey(key));
        Assert.False(gui.Gui.HasKeyboardFocus);
        // The field uses up the key that ends its focus, so code that reads the input later in the
        // frame does not react to it too.
        Assert.False(gui.Input.IsKeyPressed(key));

        gui.Frame(tool.Draw, prepare: i => i.Type("9"));
        // The 1 typed before the key was stored, giving 421, and the 9 typed afterwards has no
        // field to go to.
        Assert.Equal(421, tool.Value);
        Assert.Equal("421", tool.Shown);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_focus()
    {
        var (gui, tool) = FocusedNumberField();

        gui.Click(tool.Draw, gui.CenterOf("Elsewhere"));
        gui.Frame(tool.Draw, prepare: i => i.Type("5"));

        Assert.False(gui.Gui.HasKeyboardFocus);
        Assert.Equal(42, tool.Value);
    }

    [Fact]
    public void A_frame_without_the_focused_field_ends_the_focus_so_another_field_never_inherits_its_buffer()
    {
        var (gui, tool) = FocusedNumberField();
        gui.Frame(tool.Draw, prepare: i => i.Type("x"));

        // This page has no text field, so the focused one is missed for a whole frame and loses
        // its focus and its buffer.
        gui.Frame(g => g.Label("another page"));
        Assert.False(gui.Gui.HasKeyboardFocus);

        gui.Frame(tool.Draw, prepare: i => i.Type("9"));
        // The field shows the stored value again. A kept buffer would have given "42x9".
        Assert.Equal("42", tool.Shown);
    }

    [Fact]
    public void Focus_by_key_reaches_the_keyed_field_in_the_frame_it_is_asked_for()
    {
        var gui = new GuiHarness();
        string value = "ab";
        void Draw(ImmediateGui g)
        {
            g.TextField("other");
            value = g.TextField(value, key: "name");
        }

        // Focus is requested before the field is drawn, and the character typed in that same frame
        // already reaches it. It lands after "ab", so focusing by key puts the cursor at the end.
        gui.Frame(g =>
        {
            g.Focus("name");
            Draw(g);
        }, prepare: i => i.Type("c"));

        Assert.True(gui.Gui.HasFocus("name"));
        Assert.Equal("abc", value);
    }

    [Fact]
    public void A_field_over_a_callers_buffer_edits_it_and_leaves_enter_to_the_caller()
    {
        var gui = new GuiHarness();
        var editor = new GuiTextEditor();
        editor.SetText("Help");
        var focused = false;
        void Draw(ImmediateGui g)
        {
            g.Focus("line");
            // With a caller's editor the return value tells whether the field has focus; the text
            // is read from the editor instead.
            focused = g.TextField(editor, key: "line");
        }

        gui.Frame(Draw, prepare: i =>
        {
            i.PressKey(Key.Backspace);
            i.PressKey(Key.Enter);
            i.Type("P");
        });

        Assert.True(focused);
        // Backspace takes the "p" off first and the typed "P" follows, giving "HelP". The other
        // order would have left "Help".
        Assert.Equal("HelP", editor.Text);
        // Unlike a field given a string, this one neither consumes Enter nor loses focus to it, so
        // the caller can act on the key.
        Assert.True(gui.Input.IsKeyPressed(Key.Enter));
    }

    [Fact]
    public void A_long_text_scrolls_so_the_cursor_stays_inside_the_field()
    {
        var gui = new GuiHarness();
        var editor = new GuiTextEditor();
        // 200 wide letters cannot fit in a field of width 100, so the end of the text, where the
        // cursor is, starts out of reach.
        editor.SetText(new string('m', 200));
        void Draw(ImmediateGui g)
        {
            g.Focus("line");
            g.TextField(editor, width: 100f, key: "line");
        }

        gui.Frame(Draw);

        var items = gui.Gui.DrawItems.ToArray();
        var clip = items.Single(i => i.Kind == GuiDrawKind.ClipBegin).Rect;
        var caret = items.Single(i => i.Kind == GuiDrawKind.Caret).Rect;
        Assert.InRange(caret.X, clip.X, clip.X + clip.Width);
        // The text starts left of the clip, which shows that it was shifted and the caret not
        // merely held at the edge.
        Assert.True(items.Single(i => i.Kind == GuiDrawKind.Text).Rect.X < clip.X);

        editor.MoveHome();
        gui.Frame(Draw);
        caret = gui.Gui.DrawItems.ToArray().Single(i => i.Kind == GuiDrawKind.Caret).Rect;
        // With the cursor at the start the shift is undone. The clip from the first frame still
        // applies because the field has not moved.
        Assert.Equal(clip.X, caret.X);
    }
}
