/*
 * Checks the text and cursor model behind a GUI text field. Tests put text into a GuiTextEditor,
 * edit it by direct calls or by applying a frame of GuiInput, and compare Text, Cursor, Length or
 * Version. Positions count UTF-16 units, yet the cursor must not stand inside a surrogate pair, a
 * rule that runs through moving, deleting, inserting and cutting to the maximum length.
 */
using Vantrel.Engine.DevGui;

namespace Vantrel.Engine.Tests.DevGui;

public class GuiTextEditorTests
{
    // Steps: a letter or digit is typed; '<' '>' move left/right; '^' '$' home/end; '#' backspace; '~' delete.
    [Theory]
    [InlineData("", "abc", "abc", 3)]
    [InlineData("", "abc<<X", "aXbc", 2)]
    [InlineData("hello", "^X", "Xhello", 1)]
    [InlineData("hello", "#", "hell", 4)]
    [InlineData("hello", "^#", "hello", 0)]
    [InlineData("hello", "^~", "ello", 0)]
    [InlineData("hello", "~", "hello", 5)]
    [InlineData("hello", "<<#", "helo", 2)]
    [InlineData("hello", "<<~", "hel" + "o", 3)]
    [InlineData("hello", "^>>>>>>>", "hello", 5)]
    [InlineData("hello", "^<<", "hello", 0)]
    [InlineData("12", "^3$4", "3124", 4)]
    public void Edit_steps_change_text_and_cursor(string initial, string steps, string text, int cursor)
    {
        var editor = new GuiTextEditor();
        // Leaves the cursor at the end, so "#" alone turns "hello" into "hell".
        editor.SetText(initial);
        // For "12" with "^3$4": home, 3 gives "312" with the cursor at 1, end moves it to 3, and 4
        // gives "3124" with the cursor at 4. Moves and deletions at either end have no effect.
        foreach (var step in steps)
        {
            switch (step)
            {
                case '<': editor.MoveLeft(); break;
                case '>': editor.MoveRight(); break;
                case '^': editor.MoveHome(); break;
                case '$': editor.MoveEnd(); break;
                case '#': editor.Backspace(); break;
                case '~': editor.Delete(); break;
                default: editor.Insert(step); break;
            }
        }

        Assert.Equal(text, editor.Text);
        Assert.Equal(cursor, editor.Cursor);
    }

    [Fact]
    public void Surrogate_pairs_move_and_delete_whole()
    {
        var editor = new GuiTextEditor();
        editor.SetText("a\U0001F600b");
        // The emoji takes two units, so the length is 1 + 2 + 1 = 4.
        Assert.Equal(4, editor.Length);

        // From 4 the cursor passes b to 3, then the whole pair to 1, never stopping at 2.
        editor.MoveLeft();
        editor.MoveLeft();
        Assert.Equal(1, editor.Cursor);
        editor.MoveRight();
        Assert.Equal(3, editor.Cursor);
        editor.Backspace();
        Assert.Equal("ab", editor.Text);

        editor.SetText("\U0001F600x");
        editor.MoveHome();
        editor.Delete();
        Assert.Equal("x", editor.Text);

        editor.SetText("\U0001F600");
        // Position 1 would split the pair, so the setter moves the cursor back to its start.
        editor.Cursor = 1;
        Assert.Equal(0, editor.Cursor);
    }

    [Fact]
    public void Control_characters_and_lone_surrogates_are_not_inserted()
    {
        var editor = new GuiTextEditor();
        Assert.False(editor.Insert('\n'));
        Assert.False(editor.Insert('\t'));
        // A single char can hold only half a pair, so there is nothing valid to insert; the lone
        // low half in the string below is dropped too.
        Assert.False(editor.Insert('\uD83D'));
        editor.Insert("a\r\nb\uDE00c");
        Assert.Equal("abc", editor.Text);

        editor.SetText("line one\nline two");
        // The line break is removed, not replaced by a space, which joins "one" and "line".
        Assert.Equal("line oneline two", editor.Text);
    }

    [Fact]
    public void Max_length_stops_typing_and_cuts_set_text_without_splitting_a_pair()
    {
        var editor = new GuiTextEditor(maxLength: 4);
        editor.Insert("abcdef");
        Assert.Equal("abcd", editor.Text);
        Assert.False(editor.Insert('x'));

        // The pair would need units 4 and 5 with a limit of 4, so it is dropped whole and the text
        // ends at 3 units.
        editor.SetText("abc\U0001F600");
        Assert.Equal("abc", editor.Text);
    }

    [Fact]
    public void Version_counts_changes_only_and_text_is_reused_while_unchanged()
    {
        var editor = new GuiTextEditor();
        editor.SetText("ab");
        var version = editor.Version;
        var text = editor.Text;

        // Neither a cursor move nor setting equal text counts as a change, so callers can use
        // Version to detect edits and Text returns the same string instance.
        editor.MoveLeft();
        editor.SetText("ab");
        Assert.Equal(version, editor.Version);
        Assert.Same(text, editor.Text);

        editor.Backspace();
        Assert.Equal(version + 1, editor.Version);
        editor.MoveHome();
        // Nothing lies before the cursor, so this returns false and the version keeps its single
        // increment.
        Assert.False(editor.Backspace());
        Assert.Equal(version + 1, editor.Version);
    }

    [Fact]
    public void Apply_runs_the_keys_in_order_then_the_typed_characters()
    {
        var editor = new GuiTextEditor();
        editor.SetText("abc");
        var input = new GuiInput();
        input.BeginFrame(0);
        // Home and Delete turn "abc" into "bc", and Right puts the cursor at 1. Enter changes
        // nothing. The typed text then adds four units there, X, Y and the pair, which leaves the
        // cursor at 5.
        input.PressKey(Key.Home);
        input.PressKey(Key.Delete);
        input.PressKey(Key.Right);
        input.PressKey(Key.Enter);
        input.Type("XY\U0001F600");

        Assert.True(editor.Apply(input));
        Assert.Equal("bXY\U0001F600c", editor.Text);
        Assert.Equal(5, editor.Cursor);

        input.BeginFrame(0);
        input.PressKey(Key.Escape);
        // Escape is not an editing key, so the frame changes nothing and the result is false.
        Assert.False(editor.Apply(input));
    }
}
