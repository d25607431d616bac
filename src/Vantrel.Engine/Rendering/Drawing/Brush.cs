using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The paint of a filled shape: one colour, a linear gradient or a radial gradient. Gradient points
/// are fractions of the shape's bounding box (0,0 its minimum corner, 1,1 its maximum), so one brush
/// fits every size of shape. The painter samples the brush at each vertex and the backend blends
/// between vertices, which is exact for linear gradients and close for radial ones.
/// </summary>
public readonly record struct Brush(BrushKind Kind, Color From, Color To, Vector2 Start, Vector2 End)
{
    public static Brush Solid(Color color) => new(BrushKind.Solid, color, color, default, default);

    /// <summary>A linear gradient from <paramref name="from"/> at <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/> (fractions of the bounds).</summary>
    public static Brush Linear(Color from, Color to, Vector2 start, Vector2 end) => new(BrushKind.LinearGradient, from, to, start, end);

    /// <summary>A top-to-bottom gradient in the engine's y-up spaces: <paramref name="top"/> at the maximum y.</summary>
    public static Brush Vertical(Color top, Color bottom) => Linear(bottom, top, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));

    public static Brush Horizontal(Color left, Color right) => Linear(left, right, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));

    /// <summary>
    /// A radial gradient from <paramref name="inner"/> at the centre of the bounds to
    /// <paramref name="outer"/> at the box's edge (an ellipse touching the bounds' sides).
    /// </summary>
    public static Brush Radial(Color inner, Color outer) => new(BrushKind.RadialGradient, inner, outer, new Vector2(0.5f), new Vector2(0.5f));

    public static implicit operator Brush(Color color) => Solid(color);

    /// <summary>The colour at <paramref name="point"/>, a point in the same space as <paramref name="bounds"/>.</summary>
    public Color Evaluate(Vector2 point, Rect bounds)
    {
        switch (Kind)
        {
            case BrushKind.LinearGradient:
            {
                var start = bounds.Min + (Start * bounds.Size);
                var axis = (End - Start) * bounds.Size;
                var lengthSquared = axis.LengthSquared();
                var t = lengthSquared > 0f ? Vector2.Dot(point - start, axis) / lengthSquared : 0f;
                return Color.Lerp(From, To, Math.Clamp(t, 0f, 1f));
            }

            case BrushKind.RadialGradient:
            {
                var center = bounds.Min + (Start * bounds.Size);
                var radius = End * bounds.Size;
                var offset = new Vector2(
                    radius.X > 0f ? (point.X - center.X) / radius.X : 0f,
                    radius.Y > 0f ? (point.Y - center.Y) / radius.Y : 0f);
                return Color.Lerp(From, To, Math.Clamp(offset.Length(), 0f, 1f));
            }

            default:
                return From;
        }
    }
}
