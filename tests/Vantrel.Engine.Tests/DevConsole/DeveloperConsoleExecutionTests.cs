/*
 * Checks how DeveloperConsole runs a line: splitting it, finding the command, converting the
 * arguments, then printing the result or error. ExecuteAsync returns true on success and false on
 * failure, so a bad line or a throwing command does not throw at the caller. SampleCommands
 * records its calls, which lets tests tell a line that ran from one that was rejected. RestartGate
 * holds the RestartGame command open until a test releases it, which makes the order of async work
 * visible.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.DevConsole;

public class DeveloperConsoleExecutionTests
{
    private readonly DeveloperConsole _console = new();
    private readonly SampleCommands _commands = new();

    public DeveloperConsoleExecutionTests()
    {
        _console.Register(_commands);
    }

    /// <summary>
    /// Command names and booleans ignore case, and 0 counts as false. Two quotes pass an empty
    /// argument, which differs from leaving it out: Optional 1 falls back to its default label.
    /// </summary>
    [Theory]
    [InlineData("AddCoins 50", "coins 50")]
    [InlineData("AddCoins -7", "coins -7")]
    [InlineData("addcoins +3", "coins 3")]
    [InlineData("SetVolume 0.25", "volume 0.25")]
    [InlineData("SetVolume -1e-3", "volume -0.001")]
    [InlineData("Toggle TRUE", "toggle True")]
    [InlineData("Toggle 0", "toggle False")]
    [InlineData("LoadStage 2 5", "stage 2 5")]
    [InlineData("PickABTestGroup \"Variant A\"", "group Variant A")]
    [InlineData("PickABTestGroup ''", "group ")]
    [InlineData("Optional 1", "optional 1 none")]
    [InlineData("Optional 1 \"two words\"", "optional 1 two words")]
    public async Task Arguments_are_read_in_the_invariant_culture(string line, string call)
    {
        Assert.True(await _console.ExecuteAsync(line));

        Assert.Equal([call], _commands.Calls);
        Assert.DoesNotContain(_console.Output.Lines, l => l.Kind == ConsoleLineKind.Error);
    }

    /// <summary>
    /// Numbers are read strictly: 3000000000 exceeds the int maximum of 2147483647, 1e50 is beyond
    /// the range of float, a comma is no decimal point, and quoting " 5" keeps the space that
    /// spoils it. Unquoted, Variant A counts as two arguments.
    /// </summary>
    [Theory]
    [InlineData("Nope 1", "Unknown command \"Nope\"")]
    [InlineData("NotACommand", "Unknown command")]
    [InlineData("AddCoins", "AddCoins takes 1 argument, 0 given")]
    [InlineData("AddCoins 1 2", "AddCoins takes 1 argument, 2 given")]
    [InlineData("LoadStage 1", "LoadStage takes 2 arguments, 1 given")]
    [InlineData("Optional", "Optional takes 1 to 2 arguments, 0 given")]
    [InlineData("PickABTestGroup Variant A", "takes 1 argument, 2 given")]
    [InlineData("AddCoins 12abc", "amount must be a whole number")]
    [InlineData("AddCoins 1.0", "amount must be a whole number")]
    [InlineData("AddCoins 3000000000", "amount must be a whole number")]
    [InlineData("AddCoins \" 5\"", "amount must be a whole number")]
    [InlineData("SetVolume 1,5", "volume must be a finite number")]
    [InlineData("SetVolume 1e50", "volume must be a finite number")]
    [InlineData("SetVolume NaN", "volume must be a finite number")]
    [InlineData("Toggle maybe", "on must be true or false")]
    [InlineData("AddCoins \"5", "quote is not closed")]
    public async Task A_bad_line_prints_its_error_and_runs_nothing(string line, string error)
    {
        Assert.False(await _console.ExecuteAsync(line));

        Assert.Empty(_commands.Calls);
        // Exactly one error is printed per bad line, even though the echoed input is in the output
        // as well.
        var printed = Assert.Single(_console.Output.Lines, l => l.Kind == ConsoleLineKind.Error);
        Assert.Contains(error, printed.Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_throwing_command_prints_its_error_and_logs_the_stack()
    {
        using var capture = Log.Capture();

        Assert.False(await _console.ExecuteAsync("Boom"));

        Assert.Equal(
            new ConsoleOutputLine(ConsoleLineKind.Error, "Boom failed: InvalidOperationException: broken"),
            _console.Output.Lines[^1]);
        var logged = Assert.Single(capture.Entries);
        // The log holds the command's own exception, not a wrapper around it, with the command
        // object as its context.
        Assert.Equal("broken", logged.Exception?.Message);
        Assert.Same(_commands, logged.Context);
    }

    [Fact]
    public async Task An_async_command_completes_the_line_when_its_task_completes()
    {
        var running = _console.ExecuteAsync("RestartGame");

        // RestartGame waits for the gate, so the line must still be pending here. Setting the
        // result lets it finish.
        Assert.False(running.IsCompleted);
        _commands.RestartGate.SetResult();

        Assert.True(await running);
        Assert.Equal(["restarted"], _commands.Calls);
    }

    [Fact]
    public async Task A_failing_async_command_prints_its_error()
    {
        using var capture = Log.Capture();

        Assert.False(await _console.ExecuteAsync("FailLater"));

        // An exception from the awaited task is reported in the same form as one thrown directly.
        Assert.Equal("FailLater failed: InvalidOperationException: late failure", _console.Output.Lines[^1].Text);
    }

    [Theory]
    [InlineData("GetNumberOfCompletedLevels", "12")]
    [InlineData("Fetch", "fetched")]
    public async Task Results_are_printed(string line, string printed)
    {
        Assert.True(await _console.ExecuteAsync(line));

        // The echoed line comes first, then the result as Info. For Fetch the task's value is
        // printed, not the task.
        Assert.Equal(
            [new ConsoleOutputLine(ConsoleLineKind.Input, line), new ConsoleOutputLine(ConsoleLineKind.Info, printed)],
            _console.Output.Lines);
    }

    [Fact]
    public async Task Lines_go_to_the_history_even_when_they_fail_and_blank_lines_do_nothing()
    {
        await _console.ExecuteAsync("AddCoins 1");
        await _console.ExecuteAsync("Nope");
        // A blank line counts as success but is neither echoed nor stored.
        Assert.True(await _console.ExecuteAsync("   "));

        Assert.Equal(["AddCoins 1", "Nope"], _console.History.Lines);
        // Two echoes and the error for Nope. AddCoins prints nothing of its own.
        Assert.Equal(3, _console.Output.Lines.Count);
    }

    [Fact]
    public async Task Startup_lines_run_in_order_each_after_the_last_completed()
    {
        var run = _console.ExecuteAllAsync(["AddCoins 1", "RestartGame", "Nope", "LoadStage 0 1"]);

        // The second line is still waiting at the gate, so nothing after it has started.
        Assert.Equal(["coins 1"], _commands.Calls);
        _commands.RestartGate.SetResult();

        // The result is the number of failed lines. Nope is the one failure, and it does not stop
        // LoadStage after it.
        Assert.Equal(1, await run);
        Assert.Equal(["coins 1", "restarted", "stage 0 1"], _commands.Calls);
    }

    [Fact]
    public async Task Help_lists_every_command_with_its_parameters()
    {
        await _console.ExecuteAsync("help");

        // The whole list is a single output entry with line breaks, so it is split before
        // comparing.
        var help = _console.Output.Lines[^1].Text.Split(Environment.NewLine);
        Assert.Contains("AddCoins amount:int - adds coins", help);
        // Square brackets mark a parameter that may be left out.
        Assert.Contains("Optional count:int [label:string]", help);
        Assert.Contains("Help - lists the commands", help);
        // One line per command, with no heading or blank line.
        Assert.Equal(_console.Commands.Count, help.Length);
    }
}
