using System.Numerics;

namespace Vantrel.Common;

public static class MathUtil
{
    /// <summary>The unit vector at <paramref name="a"/> degrees from the x axis, counter-clockwise.</summary>
    public static Vector2 Vector2FromAngle(float a)
    {
        var radians = a * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
