using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>Conversions between the engine's 3D transform matrices and the 2D ones drawing uses.</summary>
public static class Matrices
{
    /// <summary>The x/y part of a transform matrix (z is dropped: the engine draws in the plane).</summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The inverse of <paramref name="m"/>, or false when it squashes the plane to a line (a zero scale).</summary>
    public static bool TryInvert(in Matrix3x2 m, out Matrix3x2 inverse) => Matrix3x2.Invert(m, out inverse);

    /// <summary>The axis-aligned box around <paramref name="rect"/> once its four corners are mapped through <paramref name="m"/>.</summary>
    public static Rect Bounds(Rect rect, in Matrix3x2 m)
    {
        Extent(rect, m, out var min, out var max);
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The lowest and highest coordinates of <paramref name="rect"/>'s four corners mapped through <paramref name="m"/>.</summary>
    public static void Extent(Rect rect, in Matrix3x2 m, out Vector2 min, out Vector2 max)
    {
        var a = Vector2.Transform(rect.Min, m);
        var b = Vector2.Transform(rect.Max, m);
        var c = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), m);
        var d = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), m);
        min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
    }
}
