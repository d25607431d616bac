/*
 * Checks that integer vectors add and subtract per component, each row being tested in both
 * directions, and that their text form is "(x, y)".
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests;

public class Vector2IntTests
{
    [Theory]
    [InlineData(1, 2, 3, 4, 4, 6)]
    [InlineData(-1, 0, 1, -5, 0, -5)]
    public void Addition_is_per_component(int ax, int ay, int bx, int by, int x, int y)
    {
        Assert.Equal(new Vector2Int(x, y), new Vector2Int(ax, ay) + new Vector2Int(bx, by));
        Assert.Equal(new Vector2Int(ax, ay), new Vector2Int(x, y) - new Vector2Int(bx, by));
    }

    [Fact]
    public void Text_form_uses_invariant_digits() => Assert.Equal("(-3, 12)", new Vector2Int(-3, 12).ToString());
}
