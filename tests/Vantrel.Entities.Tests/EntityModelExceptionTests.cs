/*
 * Verifies that the exception text puts the hint on a line below the message, or is the message
 * alone, and that Hint keeps the hint separately.
 */
namespace Vantrel.Entities.Tests;

public sealed class EntityModelExceptionTests
{
    [Theory]
    [InlineData("Could not set X!", "You should check first.", "Could not set X!\nYou should check first.")]
    [InlineData("Only a message.", "", "Only a message.")]
    public void Text_is_the_message_a_line_break_and_the_hint(string message, string hint, string expected)
    {
        var error = new EntityModelException(message, hint);

        Assert.Equal(expected, error.Message);
        Assert.Equal(hint, error.Hint);
    }
}
