/*
 * Drives the console overlay frame by frame through a GUI harness, feeding keys and typed text and
 * then reading the drawn items, the input line and the output rows. The constructor registers
 * SampleCommands before it creates the overlay on the same console. Open and Enter are small
 * scripts of frames, and a further Frame is run where a test reads what was drawn after a command.
 * Test state lives in instance fields, which xUnit creates anew for each test case.
 */
using Vantrel.Engine.DevGui;
using Vantrel.Engine.Tests.DevGui;

namespace Vantrel.Engine.Tests.DevConsole;

public class ConsoleOverlayTests
{
    private readonly DeveloperConsole _console = new();
    private readonly SampleCommands _commands = new();
    private readonly GuiHarness _gui = new();
    private readonly ConsoleOverlay _overlay;

    public ConsoleOverlayTests()
    {
        _console.Register(_commands);
        _overlay = new ConsoleOverlay(_console);
    }

    private void Frame(Action<GuiInput>? prepare = null) => _gui.Frame(_overlay.OnGui, prepare: prepare);

    /// <summary>
    /// Sends the key and the character it types together, as a keyboard would. It toggles, so a
    /// second call closes the panel.
    /// </summary>
    private void Open() => Frame(i =>
    {
        i.PressKey(Key.Grave);
        i.Type("`");
    });

    private void Enter(string line)
    {
        // The text goes in one frame ahead of Enter, so the line is complete when Enter runs it.
        Frame(i => i.Type(line));
        Frame(i => i.PressKey(Key.Enter));
    }

    [Theory]
    [InlineData(1f, 600f)]
    [InlineData(8f, 600f)]
    [InlineData(30f, 600f)]
    [InlineData(800f, 12f)]
    [InlineData(1f, 1f)]
    public void A_tiny_window_draws_the_open_console_without_throwing(float width, float height)
    {
        _gui.Screen = new System.Numerics.Vector2(width, height);
        Open();
        Enter("GetNumberOfCompletedLevels");
        Frame(i => i.PressKey(Key.Tab));
        Frame(i => i.Type("a long line that cannot fit in so narrow a window"));

        // Moves the caret inside text wider than the panel, then renders to a draw list so that
        // painting runs as well as layout.
        Frame(i => i.PressKey(Key.Left));
        var list = new Vantrel.Engine.Rendering.DrawList();
        _gui.Gui.Render(new Vantrel.Engine.Rendering.Painter(list), list);

        Assert.True(_overlay.IsOpen);
        // Enter cleared the command and Tab on the empty line inserted nothing, so the long text
        // stands alone.
        Assert.Equal("a long line that cannot fit in so narrow a window", _overlay.Line.Text);
    }

    [Fact]
    public void The_backquote_opens_and_closes_the_panel_without_typing_itself()
    {
        // Text typed while the panel is closed is dropped: it does not turn up in the line after
        // opening.
        Frame(i => i.Type("x"));
        Assert.False(_overlay.IsOpen);
        Assert.Empty(_gui.Gui.DrawItems.ToArray());

        Open();
        Assert.True(_overlay.IsOpen);
        Assert.True(_gui.Gui.HasFocus(ConsoleOverlay.InputKey));
        Frame(i => i.Type("ab"));
        Assert.Equal("ab", _overlay.Line.Text);

        // Closing keeps the half-typed line but gives up the keyboard focus.
        Open();
        Assert.False(_overlay.IsOpen);
        Assert.Equal("ab", _overlay.Line.Text);
        Assert.False(_gui.Gui.HasKeyboardFocus);
    }

    [Fact]
    public void Enter_runs_the_line_echoes_it_and_shows_the_result()
    {
        Open();
        Enter("GetNumberOfCompletedLevels");

        Assert.True(_overlay.LastRun!.IsCompletedSuccessfully);
        Assert.Equal(string.Empty, _overlay.Line.Text);
        Frame();
        Assert.Contains("> GetNumberOfCompletedLevels", _gui.Texts());
        Assert.Contains("12", _gui.Texts());
    }

    [Theory]
    [InlineData("AddCoins lots", "AddCoins: amount must be")]
    [InlineData("Boom", "Boom failed: InvalidOperationException: broken")]
    [InlineData("Nope", "Unknown command \"Nope\"")]
    public void A_failing_line_shows_its_error_in_the_error_style(string line, string error)
    {
        // Boom also logs its exception, so the log is captured while the line runs.
        using var log = Log.Capture();
        Open();
        Enter(line);
        Frame();

        // The echoed row starts with "> ", so just the error row can match the prefix.
        var row = _gui.Gui.DrawItems.ToArray().Single(i => i.Text?.StartsWith(error, StringComparison.Ordinal) == true);
        Assert.Same(_gui.Gui.Styles[GuiStyleSheet.ConsoleError], row.Style);
    }

    [Fact]
    public void Up_and_down_step_through_the_history()
    {
        Open();
        Enter("AddCoins 1");
        Enter("AddCoins 2");

        Frame(i => i.PressKey(Key.Up));
        Assert.Equal("AddCoins 2", _overlay.Line.Text);
        // Both presses count within one frame: the first reaches the older line and the second
        // stays there, as the history ends.
        Frame(i =>
        {
            i.PressKey(Key.Up);
            i.PressKey(Key.Up);
        });
        Assert.Equal("AddCoins 1", _overlay.Line.Text);
        Frame(i => i.PressKey(Key.Down));
        Assert.Equal("AddCoins 2", _overlay.Line.Text);
        // Down from the newest line leads to an empty one.
        Frame(i => i.PressKey(Key.Down));
        Assert.Equal(string.Empty, _overlay.Line.Text);
    }

    [Fact]
    public void Tab_completes_the_word_and_lists_the_candidates_until_the_next_edit()
    {
        Open();
        Frame(i => i.Type("PickAB"));
        Frame(i => i.PressKey(Key.Tab));
        // A single match is written out with a space after it, ready for the next word, and leaves
        // no candidates to list.
        Assert.Equal("PickABTestGroup ", _overlay.Line.Text);
        Assert.Null(_overlay.Candidates);

        Frame(i => i.Type("Va"));
        Frame(i => i.PressKey(Key.Tab));
        // Both candidates share "Variant ", which contains a space, so completion opens a quote
        // and leaves it open for more typing.
        Assert.Equal("PickABTestGroup \"Variant ", _overlay.Line.Text);
        Assert.Equal("Variant A  Variant B", _overlay.Candidates);
        Frame();
        Assert.Contains("Variant A  Variant B", _gui.Texts());

        Frame(i => i.Type("B"));
        Assert.Null(_overlay.Candidates);
        Frame(i => i.PressKey(Key.Tab));
        // Now one candidate is left, so the quote is closed and a space follows.
        Assert.Equal("PickABTestGroup \"Variant B\" ", _overlay.Line.Text);
        Frame(i => i.PressKey(Key.Enter));
        Assert.Equal(["group Variant B"], _commands.Calls);
    }

    [Fact]
    public void Output_of_several_lines_shows_one_row_each_and_the_newest_rows_fit_the_panel()
    {
        Open();
        Enter("Help");
        // Help prints its list as a single output entry, so more rows than commands shows that the
        // entry was split by line.
        Assert.True(_overlay.Rows.Count > _console.Commands.Count);

        for (var i = 0; i < 60; i++)
        {
            Enter("AddCoins " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Frame();
        var texts = _gui.Texts().ToArray();
        // These compare whole strings, so "> AddCoins 0" cannot match by being part of another
        // row.
        Assert.Contains("> AddCoins 59", texts);
        Assert.DoesNotContain("> AddCoins 0", texts);
        var panel = _gui.Gui.DrawItems[0].Rect;
        // The first draw item serves as the panel. The small margin allows for float rounding.
        Assert.All(_gui.Gui.DrawItems.ToArray(), i => Assert.InRange(i.Rect.Y + i.Rect.Height, 0f, panel.Height + 0.01f));
    }

    [Fact]
    public void Page_up_scrolls_back_and_page_down_returns_to_the_newest()
    {
        Open();
        for (var i = 0; i < 40; i++)
        {
            Enter("AddCoins " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Frame(i => i.PressKey(Key.PageUp));
        Frame(i => i.PressKey(Key.PageUp));
        Assert.DoesNotContain("> AddCoins 39", _gui.Texts());

        // One press more than the two page-ups, so scrolling also has to stop at the newest row.
        Frame(i => i.PressKey(Key.PageDown));
        Frame(i => i.PressKey(Key.PageDown));
        Frame(i => i.PressKey(Key.PageDown));
        Assert.Contains("> AddCoins 39", _gui.Texts());
    }

    [Fact]
    public void Clear_empties_the_output_and_dispose_stops_following_the_console()
    {
        Open();
        Enter("AddCoins 3");
        Enter("Clear");
        // The echo of Clear itself is gone too, both from the overlay and from the console's
        // output.
        Assert.Empty(_overlay.Rows);
        Assert.Empty(_console.Output.Lines);

        // Dispose also takes the Clear command off the console. The rows were empty already, so
        // any row after the next command would mean the overlay still listens.
        _overlay.Dispose();
        _ = _console.ExecuteAsync("AddCoins 4");
        Assert.Empty(_overlay.Rows);
        Assert.Null(_console.Find("Clear"));
    }

    [Fact]
    public void Lines_written_before_the_overlay_was_made_are_shown()
    {
        var console = new DeveloperConsole();
        // Written as one entry before the overlay exists, so the constructor must read earlier
        // output and split it into rows.
        console.Output.Write(ConsoleLineKind.Info, "booted\nready");

        using var overlay = new ConsoleOverlay(console);

        Assert.Equal(["booted", "ready"], overlay.Rows.Select(r => r.Text));
    }
}
