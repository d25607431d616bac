/*
 * Checks the list of entered lines and the cursor that Previous and Next move through it. The
 * cursor stops at the oldest line in one direction and at an empty fresh line after the newest in
 * the other.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.DevConsole;

public class ConsoleHistoryTests
{
    [Fact]
    public void Stepping_back_and_forth_walks_the_lines_and_ends_on_a_fresh_line()
    {
        var history = new ConsoleHistory();
        history.Add("A");
        history.Add("B");
        history.Add("C");

        // The fourth step stays on the oldest line instead of wrapping or returning null.
        Assert.Equal(new string?[] { "C", "B", "A", "A" }, new[] { history.Previous(), history.Previous(), history.Previous(), history.Previous() });
        Assert.Equal(["B", "C", "", ""], new[] { history.Next(), history.Next(), history.Next(), history.Next() });
        // Previous from the fresh line gives the newest line again.
        Assert.Equal("C", history.Previous());
    }

    [Fact]
    public void Blank_lines_and_repeats_are_not_kept_and_adding_resets_the_cursor()
    {
        var history = new ConsoleHistory();
        history.Add("A");
        history.Add("A");
        history.Add("  ");
        history.Add("B");
        history.Previous();
        history.Previous();
        history.Add("A");

        // The second A repeats the line just before it and is dropped. The last A is kept because
        // B stands between.
        Assert.Equal(["A", "B", "A"], history.Lines);
        Assert.Equal("A", history.Previous());
    }

    [Fact]
    public void The_oldest_lines_go_at_capacity()
    {
        var history = new ConsoleHistory(capacity: 2);
        foreach (var line in new[] { "1", "2", "3" })
        {
            history.Add(line);
        }

        Assert.Equal(["2", "3"], history.Lines);
    }

    [Fact]
    public void An_empty_history_gives_nothing_back()
    {
        var history = new ConsoleHistory();

        // Previous gives null when there is no line to recall, while Next still gives the empty
        // fresh line.
        Assert.Null(history.Previous());
        Assert.Equal("", history.Next());
    }
}
