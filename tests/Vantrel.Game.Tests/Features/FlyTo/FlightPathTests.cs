using System.Numerics;

namespace Vantrel.Game.Tests.FlyTo;

public sealed class FlightPathTests
{
    [Theory]
    [InlineData(0f, 0f, 4f, 0f, 1f, 0.5f, 2f, -1f)] // to the right of travel for a positive bow
    [InlineData(0f, 0f, 4f, 0f, -1f, 0.5f, 2f, 1f)] // to the left for a negative one
    [InlineData(0f, 0f, 0f, 2f, 1f, 0.5f, 1f, 1f)] // travelling up, right is +x
    [InlineData(1f, 1f, 5f, 1f, 3f, 0f, 1f, 1f)] // no bow at the start
    [InlineData(1f, 1f, 5f, 1f, 3f, 1f, 5f, 1f)] // nor at the end
    [InlineData(0f, 0f, 4f, 0f, 0f, 0.25f, 1f, 0f)] // no bow size: a straight line
    [InlineData(2f, 3f, 2f, 3f, 5f, 0.5f, 2f, 3f)] // a flight of no length stays put
    [InlineData(0f, 0f, 4f, 0f, 0f, 1.5f, 4f, 0f)] // the line's part is clamped past the end
    public void The_path_is_the_line_bent_by_a_half_sine(float fromX, float fromY, float toX, float toY, float curve, float t, float x, float y)
    {
        var point = FlightPath.PointAt(new Vector2(fromX, fromY), new Vector2(toX, toY), curve, t);

        Assert.Equal(x, point.X, 4);
        Assert.Equal(y, point.Y, 4);
        Assert.Equal(0f, point.Z);
    }
}
