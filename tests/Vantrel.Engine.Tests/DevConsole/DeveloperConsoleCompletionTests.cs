/*
 * Checks what DeveloperConsole.Complete makes of a partly typed line: the rewritten line and the
 * candidates for its last word. The first word is matched against command names, and later words
 * against the values offered for that parameter. SampleCommands and the private SkinCommands
 * supply both, the latter through a list that a test can swap.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.DevConsole;

public class DeveloperConsoleCompletionTests
{
    private readonly DeveloperConsole _console = new();

    public DeveloperConsoleCompletionTests()
    {
        _console.Register(new SampleCommands());
        _console.Register(new SkinCommands());
    }

    /// <summary>
    /// Matching ignores case and takes on the candidate's spelling. One match is completed with a
    /// space after it; several extend the word to their common start, so g becomes Gold with no
    /// space, as GoldKnight is still possible. With no match the line stays as typed, including
    /// words beyond the last parameter.
    /// </summary>
    [Theory]
    [InlineData("Add", "AddCoins ", "AddCoins")]
    [InlineData("  add", "  AddCoins ", "AddCoins")]
    [InlineData("Ch", "ChangeSkin ", "ChangeSkin")]
    [InlineData("Zzz", "Zzz", "")]
    [InlineData("PickABTestGroup ", "PickABTestGroup ", "Default|Variant A|Variant B")]
    [InlineData("PickABTestGroup v", "PickABTestGroup \"Variant ", "Variant A|Variant B")]
    [InlineData("PickABTestGroup \"Variant b", "PickABTestGroup \"Variant B\" ", "Variant B")]
    [InlineData("PickABTestGroup d", "PickABTestGroup Default ", "Default")]
    [InlineData("PickABTestGroup Default ", "PickABTestGroup Default ", "")]
    [InlineData("ChangeSkin Gold", "ChangeSkin Gold", "Gold|GoldKnight")]
    [InlineData("ChangeSkin g", "ChangeSkin Gold", "Gold|GoldKnight")]
    [InlineData("ChangeSkin R", "ChangeSkin Rogue ", "Rogue")]
    [InlineData("AddCoins 5", "AddCoins 5", "")]
    [InlineData("Unknown x", "Unknown x", "")]
    public void The_last_word_is_completed(string line, string completed, string candidates)
    {
        var completion = _console.Complete(line);

        Assert.Equal(completed, completion.Line);
        // An empty string in the data stands for no candidates, since empty entries are removed.
        Assert.Equal(candidates.Split('|', StringSplitOptions.RemoveEmptyEntries), completion.Candidates);
    }

    [Fact]
    public void An_empty_line_offers_every_command()
    {
        var completion = _console.Complete("");

        // Candidates come in the same order as the console's command list.
        Assert.Equal(_console.Commands.Select(c => c.Name), completion.Candidates);
        Assert.Equal("", completion.Line);
    }

    [Fact]
    public void Completions_are_asked_for_each_time()
    {
        try
        {
            // The list is replaced between two calls on one console, so a cached answer would fail
            // the second check.
            SkinCommands.Skins = ["Knight"];
            Assert.Equal(["Knight"], _console.Complete("ChangeSkin K").Candidates);

            SkinCommands.Skins = ["Knave", "Knight"];
            Assert.Equal(["Knave", "Knight"], _console.Complete("ChangeSkin K").Candidates);
        }
        finally
        {
            // The property is static and outlives this test, so the default list must come back
            // even when an assertion fails.
            SkinCommands.Skins = SkinCommands.DefaultSkins;
        }
    }

    [Fact]
    public void A_completion_method_that_throws_is_logged_and_offers_nothing()
    {
        using var capture = Log.Capture();

        var completion = _console.Complete("WearBroken a");

        Assert.Empty(completion.Candidates);
        Assert.Equal("WearBroken a", completion.Line);
        // The exception ends up in the log as one error and does not reach the caller of Complete.
        Assert.Single(capture.Sink.OfLevel(LogLevel.Error));
    }

    private sealed class SkinCommands
    {
        /// <summary>
        /// GoldKnight stands before Gold here, yet the tests expect Gold first, so the order of the
        /// candidates does not come from this list.
        /// </summary>
        public static readonly string[] DefaultSkins = ["GoldKnight", "Gold", "Rogue"];

        // Only the tests of this class change it, and they run one at a time.
        public static string[] Skins { get; set; } = DefaultSkins;

        public static IEnumerable<string> SkinNames() => Skins;

        [ConsoleCommand]
        public void ChangeSkin([ConsoleCompletions(nameof(SkinNames))] string skin) => _ = skin;

        /// <summary>
        /// Source names the type that holds the completion method. ChangeSkin leaves it out, and
        /// its method is found on the command's own class.
        /// </summary>
        [ConsoleCommand]
        public void WearBroken([ConsoleCompletions(nameof(BrokenSource.Broken), Source = typeof(BrokenSource))] string skin) => _ = skin;
    }

    private static class BrokenSource
    {
        public static IEnumerable<string> Broken() => throw new InvalidOperationException("no skins loaded");
    }
}
