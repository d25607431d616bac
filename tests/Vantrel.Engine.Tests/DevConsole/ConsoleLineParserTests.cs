/*
 * Checks how a console line is cut into words, how a half-typed line is tokenized for completion,
 * and that Quote and Split undo each other.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.DevConsole;

public class ConsoleLineParserTests
{
    /// <summary>
    /// Quotes join with the text they touch, so 'it''s' is one word, its. A backslash escapes
    /// inside double quotes but is plain text inside single quotes and outside quotes. An empty
    /// pair of quotes still makes a word.
    /// </summary>
    [Theory]
    [InlineData("AddCoins 50", new[] { "AddCoins", "50" })]
    [InlineData("  LoadStage\t1   2  ", new[] { "LoadStage", "1", "2" })]
    [InlineData("PickABTestGroup \"Variant A\"", new[] { "PickABTestGroup", "Variant A" })]
    [InlineData("Say 'it''s' \"a \\\"b\\\" \\\\ c\"", new[] { "Say", "its", "a \"b\" \\ c" })]
    [InlineData("Say 'no \\\" escapes'", new[] { "Say", "no \\\" escapes" })]
    [InlineData("Path C:\\saves\\a", new[] { "Path", "C:\\saves\\a" })]
    [InlineData("Join a\"b c\"d", new[] { "Join", "ab cd" })]
    [InlineData("Empty \"\" ''", new[] { "Empty", "", "" })]
    [InlineData("   ", new string[0])]
    public void Lines_split_into_words(string line, string[] words) => Assert.Equal(words, ConsoleLineParser.Split(line));

    [Theory]
    [InlineData("Say \"open")]
    [InlineData("Say 'open")]
    [InlineData("Say \"escaped end\\\"")]
    public void An_unclosed_quote_is_an_error(string line) =>
        Assert.Throws<FormatException>(() => ConsoleLineParser.Split(line));

    [Fact]
    public void Tokens_of_a_line_being_typed_keep_their_start_and_the_open_quote()
    {
        var tokens = ConsoleLineParser.Tokenize("ChangeSkin \"Gold K", out var quote);

        // The start is the index of the opening quote, 11, although the token's text leaves the
        // quote out.
        Assert.Equal([new ConsoleToken("ChangeSkin", 0), new ConsoleToken("Gold K", 11)], tokens);
        Assert.Equal('"', quote);
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("two words")]
    [InlineData("")]
    [InlineData("quote \" inside")]
    [InlineData("it's")]
    [InlineData("back\\slash\\")]
    [InlineData("tab\there")]
    public void Quoted_values_read_back_as_one_word(string value) =>
        Assert.Equal([value], ConsoleLineParser.Split(ConsoleLineParser.Quote(value)));
}
